namespace Tamberlow.Game.Tests.UI;

public sealed class ControlsChartTests
{
    // The chart names what content/settings/input.yaml binds, every key and pad button of it, in the file's order.
    [Theory]
    [InlineData("Controls")]
    [InlineData("SwitchControls")]
    public void TheChartNamesEveryKeyAndPadButtonThatTheInputSettingsBind(string place)
    {
        using var game = GameRun.Boot().Open(place);
        var caps = game.FindAll<Text>()
            .Where(text => text.SceneObject is { IsActive: true, Name: "Label" } label
                && label.Parent is { Name: "Key" or "PadButton", Parent.Parent.Name: "Chart" })
            .ToLookup(text => text.SceneObject.Parent!.Parent!.Name, text => text.Value);

        Assert.Equal(
            [
                "Move: \u2191 \u2190 \u2193 \u2192 / W A S D, Stick / D-pad",
                "Jump: Space / Z, A",
                "Attack: X / J, X",
                "Throw: C / K, Y / LB / LT",
                "Dash: Shift, B / RB / RT",
                "Pause: Esc, Start",
            ],
            caps.Select(row => $"{row.Key}: {string.Join(", ", row)}"));
        Assert.DoesNotContain(game.VisibleTexts(), text => text.Overflows);
    }
}
