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
        Assert.Null(gated.Child("NotDebug") ?? gated.Child("NotEditor"));
        Assert.Equal([false, false], gated.GetAllInChildren<Renderer>().Select(renderer => renderer.Enabled));

        gated.Child("NotConsole")!.SetActive(true);
        game.Step(2);
        Assert.True(gated.Child("NotConsole")!.ActiveSelf);
    }

    [Theory]
    [InlineData(DeviceTarget.Desktop, "Key Pad")]
    [InlineData(DeviceTarget.Phone, "Touch")]
    public void EachControlSignOfTheFirstLevelShowsTheControlsOfTheDeviceInHand(DeviceTarget target, string shown)
    {
        using var game = GameRun.Boot(new GameSetup { Target = target }).StartLevel(1, 1);
        game.Step(2);

        var rows = game.FindAll<RowLayout>().FindAll(row => row.SceneObject.Parent?.Name == "Glyphs");
        Assert.Equal(4, rows.Count);
        Assert.All(rows, row => Assert.Equal(
            shown.Split(' '),
            row.SceneObject.Children.Where(glyph => glyph.ActiveSelf).Select(glyph => glyph.Name)));
    }
}
