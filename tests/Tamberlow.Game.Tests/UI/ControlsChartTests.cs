/*
 * Holds two descriptions of the controls against the game: the chart drawn on screen, and the key
 * table in the README. The chart is compared with a written list, so a changed binding means
 * changing that list too. The README is compared with the loaded bindings, which the two
 * ReadmeName methods first turn into the table's wording.
 */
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
        // The scene is nested as Chart, row, Key or PadButton, Label, so two parents up from a
        // label is its row. The lookup keeps rows and caps in the order found, which makes the
        // comparison below check their order too: "Space / Z, A" is a key cap and then a pad cap.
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

    // The README's table is written by hand, so this keeps it from falling behind a binding added to the settings.
    [Fact]
    public void TheReadmesKeyTableNamesEveryKeyAndPadButtonThatTheInputSettingsBind()
    {
        using var game = GameRun.Boot();
        // Splitting "| | Keyboard | Pad |" at the bars leaves an empty piece in front, so the keys
        // are in cell 2 and the pad in cell 3. If the heading is not found there are no rows, and
        // every bound name is reported missing.
        var rows = File.ReadLines(Path.Combine(ContentFolder.Home, "README.md"))
            .SkipWhile(line => !line.StartsWith("| | Keyboard | Pad |", StringComparison.Ordinal))
            .TakeWhile(line => line.StartsWith('|')).Select(line => line.Split('|')).ToList();
        var keyWords = rows.SelectMany(cells => cells[2].Split([' ', ',', '.'], StringSplitOptions.RemoveEmptyEntries));
        var padColumn = string.Join(" | ", rows.Select(cells => cells[3]));
        var bindings = Content.Find<InputBindings>(InputBindings.AssetKey)!.Actions;

        // Keys are matched as whole words, so X is not found inside a longer word. Pad names such
        // as "left stick" contain spaces and are searched for in the joined column instead; any
        // bound axis asks for the left stick.
        List<string> missing =
        [
            .. bindings.Values.SelectMany(binding => binding.Keys.Concat(binding.NegativeKeys)).Select(ReadmeName)
                .Distinct().Except(keyWords),
            .. bindings.Values
                .SelectMany(binding => binding.Buttons.Concat(binding.NegativeButtons).Select(ReadmeName)
                    .Concat(binding.Axes.Select(_ => "left stick")))
                .Distinct().Where(name => !padColumn.Contains(name, StringComparison.Ordinal)),
        ];
        Assert.True(missing.Count == 0, "The README's key table lacks " + string.Join(", ", missing));
    }

    /// <summary>
    /// Several keys share one word, so a binding to W alone still asks for "WASD". A key without an
    /// arm goes by its enum name, as C does.
    /// </summary>
    private static string ReadmeName(Key key) => key switch
    {
        Key.Left or Key.Right or Key.Up or Key.Down => "arrows",
        Key.W or Key.A or Key.S or Key.D => "WASD",
        Key.LeftShift or Key.RightShift => "Shift",
        _ => key.ToString(),
    };

    /// <summary>
    /// Face buttons go by their position, not by the letter printed on them.
    /// </summary>
    private static string ReadmeName(PadButton button) => button switch
    {
        PadButton.South => "bottom button",
        PadButton.East => "right button",
        PadButton.West => "left button",
        PadButton.North => "top button",
        PadButton.LeftShoulder => "left shoulder",
        PadButton.RightShoulder => "right shoulder",
        PadButton.LeftTrigger => "left trigger",
        PadButton.RightTrigger => "right trigger",
        PadButton.Left or PadButton.Right or PadButton.Up or PadButton.Down => "d-pad",
        _ => button.ToString(),
    };
}
