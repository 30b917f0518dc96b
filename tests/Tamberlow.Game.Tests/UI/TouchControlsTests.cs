namespace Tamberlow.Game.Tests.UI;

public sealed class TouchControlsTests : IDisposable
{
    private static readonly Vector2 Nudge = new(-40, -60);

    private readonly ScratchFolder folder = new();
    private GameRun game;

    public TouchControlsTests() => game = Start(width: 1280);

    private static TouchInputManager Controls => TouchInputManager.Me;

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void TwoThumbsRunAndJumpWithButtonsOrWithTheStick()
    {
        var start = game.StartLevel("Fixtures/Corridor").Hero.Position;
        game.Host.Input.SetTouch(1, Place(Controls.DirRightGo), true);
        game.Host.Input.SetTouch(2, Place(Controls.JumpButtonGo), true);
        var moved = game.Run(0.25f).Hero.Position - start;
        Assert.True(moved is { X: > 0.5f, Y: > 0.5f }, $"moved by {moved}");
        game.Host.Input.SetTouch(1, default, false);
        game.Host.Input.SetTouch(2, default, false);

        game.Run(1).Drag(Place(UIGameHUD.Me.GamePausePopupPauseButtonGo), default).Run(0.5f);
        start = game.Click("EditControls").Click("Steering").Click("Done").Click("Resume").Run(0.5f).Hero.Position;
        game.Host.Input.SetTouch(1, Place(Controls.JoystickBaseImage.SceneObject) - new Vector2(60, 0), true);
        Assert.True(game.Run(0.25f).Hero.Position.X < start.X - 0.5f);
    }

    [Fact]
    public void AnEditedLayoutReturnsOnlyOnAScreenOfTheSameWidth()
    {
        var home = Place(Edit().JumpButtonGo);
        var design = Controls.JumpButtonGo.Require<UiRect>().AnchoredPosition;
        game.Drag(home, Nudge).Click("Opacity/More").Click("Done");
        Assert.False(PlayerEyes.IsShown(Controls.JumpButtonGo));

        Restart(width: 1280);
        Assert.Equal(home + Nudge, Place(Edit().JumpButtonGo));

        Restart(width: 1281);
        Assert.Equal(design, Edit().JumpButtonGo.Require<UiRect>().AnchoredPosition);
        Assert.Equal("Opacity: 60%", game.Read("Opacity/Value"));
    }

    [Fact]
    public void AResetForgetsTheOldPlacesForGood()
    {
        var home = Place(Edit().JumpButtonGo);
        game.Drag(home, Nudge).Click("Done").Click("EditControls").Click("Reset");
        game.Drag(Place(Controls.DirUpGo), Nudge).Click("Done");

        Restart(width: 1280);

        Assert.Equal(home, Place(Edit().JumpButtonGo));
    }

    [Fact]
    public void TheBackKeyLeavesTheEditorOfThePausedLevelAsDoneDoes()
    {
        game.StartLevel("Fixtures/Corridor").Run(1).Drag(Place(UIGameHUD.Me.GamePausePopupPauseButtonGo), default);
        game.Run(0.5f).Click("EditControls");
        var home = Place(Controls.JumpButtonGo);
        game.Drag(home, Nudge).Click("Opacity/More").Press(Key.Escape).Run(0.5f);
        Assert.Equal((false, true), (Controls.IsCustomizeMode, UIGameHUD.Me.GamePausePopupContainer.ActiveSelf));

        Restart(width: 1280);
        Assert.Equal(home + Nudge, Place(Edit().JumpButtonGo));
        Assert.Equal("Opacity: 60%", game.Read("Opacity/Value"));
    }

    [Theory]
    [InlineData("Opacity", "More", 6, "Opacity: 0%")]
    [InlineData("Opacity", "Less", 6, "Opacity: 100%")]
    [InlineData("LeftScale", "More", 5, "Scale: 150%")]
    [InlineData("RightScale", "More", 6, "Scale: 50%")]
    public void SizeAndOpacityWrapRoundAtTheirEnds(string setting, string button, int presses, string shown)
    {
        Edit();

        for (int press = 0; press < presses; press++)
            game.Choose($"{setting}/{button}");

        Assert.Equal(shown, game.Read($"{setting}/Value"));
    }

    private static Vector2 Place(SceneObject control) => control.Require<UiRect>().ScreenRect.Center;

    private TouchInputManager Edit()
    {
        game.Click("Settings").Click("EditControls");
        return Controls;
    }

    private GameRun Start(int width) =>
        GameRun.Boot(new GameSetup { DataFolder = folder.Path, Target = DeviceTarget.Phone, Width = width });

    private void Restart(int width)
    {
        game.Dispose();
        game = Start(width);
    }
}
