/*
 * Checks what depends on the device: objects hidden or destroyed because they are meant for
 * another build, and sign caps that name the key or button in use. Both tests boot their own run,
 * and allow some time after spawning or pressing before they read the scene.
 */
namespace Tamberlow.Game.Tests.Level;

public sealed class GatingTests
{
    [Theory]
    [InlineData(DeviceTarget.Desktop, "NotMobile NotConsole")]
    [InlineData(DeviceTarget.Phone, "Android Mobile NotConsole")]
    public void WhatIsMeantForAnotherBuildIsHiddenOnceAndDevelopersAidsAreDestroyed(DeviceTarget target, string hidden)
    {
        using var game = GameRun.Boot(new GameSetup { Target = target }).Expect("Deleting NotEditor.");
        var gated = game.Host.Spawn("Fixtures/Mechanisms.Gated");
        game.Step(2);

        Assert.Equal(hidden.Split(' '), gated.Children.Where(child => !child.ActiveSelf).Select(child => child.Name));
        // The ?? yields whichever child still exists, so the assertion needs both to be gone.
        Assert.Null(gated.Child("NotDebug") ?? gated.Child("NotEditor"));
        Assert.Equal([false, false], gated.GetAllInChildren<Renderer>().Select(renderer => renderer.Enabled));

        // Switched on by hand, the object must stay on, which shows that the hiding is not
        // repeated each frame.
        gated.Child("NotConsole")!.SetActive(true);
        game.Step(2);
        Assert.True(gated.Child("NotConsole")!.ActiveSelf);
    }

    // The caps are named from the input settings, so they say what the keys and buttons in use really are.
    [Fact]
    public void EachControlSignOfTheFirstLevelNamesTheKeyOrPadButtonInHand()
    {
        using var game = GameRun.Boot().StartLevel(1, 1);
        // Left to right is the order in which the expected labels are listed; signs without a Keys
        // hint come out as null and are dropped by OfType.
        var hints = game.FindAll<ShowUIOnColliderTrigger>().OrderBy(sign => sign.SceneObject.Position.X)
            .Select(sign => sign.SceneObject.Child("UI/Panel/Keys")?.Get<UIBindingHint>())
            .OfType<UIBindingHint>().ToList();
        // A cap is read with the hero at its sign and just after a press, since the press decides
        // whether keys or pad buttons are named.
        List<string> Read(Action press) => [.. hints.Select(hint =>
        {
            game.MoveHero(hint.GetInParents<ShowUIOnColliderTrigger>()!.SceneObject.Position + Vector2.UnitY).Run(0.4f);
            press();
            game.Run(0.1f);
            return hint.Label.Value;
        })];

        Assert.Equal(["\u2190 \u2192", "Space", "X", "C"], Read(() => game.Press(Key.Up)));
        Assert.Equal(["Stick", "A", "X", "Y"], Read(() => game.Press(PadButton.Up)));
    }
}
