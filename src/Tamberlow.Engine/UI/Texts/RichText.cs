/*
 * Splits a text into characters that each carry their colour, size and weight. Parse walks the
 * text and hands each possible tag to Apply, which changes the open styles and returns true, or
 * returns false so that the tag is kept as plain characters. The two stacks and the bold depth
 * hold the styles open at the current position, and each Parse resets them.
 */
using System.Globalization;

namespace Tamberlow.Engine.UI;

/// <summary>Reads the colour, size and bold tags of a text. Whatever is not a valid tag shows as typed.</summary>
internal sealed class RichText
{
    private const int LongestTag = 24;

    // Named colours come from the palette, so that a tagged word never clashes with the pictures.
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Parse("#14111f"),
        ["white"] = Color.White,
        ["grey"] = Color.Parse("#a9abc0"),
        ["gray"] = Color.Parse("#a9abc0"),
        ["red"] = Color.Parse("#e0483a"),
        ["orange"] = Color.Parse("#f78a3c"),
        ["yellow"] = Color.Parse("#ffd15c"),
        ["green"] = Color.Parse("#7cc04f"),
        ["cyan"] = Color.Parse("#4fd6b8"),
        ["blue"] = Color.Parse("#6cc3ef"),
        ["purple"] = Color.Parse("#d08cf0"),
    };

    private readonly Stack<Color> colors = [];
    private readonly Stack<float> sizes = [];
    private int boldDepth;
    private float baseSize;

    /// <summary>
    /// Refilled by each Parse, so read it before the next call.
    /// </summary>
    public List<StyledChar> Characters { get; } = [];

    public void Parse(ReadOnlySpan<char> text, float fontSize, bool readTags)
    {
        Characters.Clear();
        colors.Clear();
        sizes.Clear();
        boldDepth = 0;
        baseSize = fontSize;
        for (var i = 0; i < text.Length; i++)
        {
            // The position of the closing bracket counted from i, or -1. It must lie within 24
            // characters, both brackets included.
            var length = readTags && text[i] == '<' ? text[i..Math.Min(text.Length, i + LongestTag)].IndexOf('>') : -1;
            if (length > 0 && Apply(text.Slice(i + 1, length - 1)))
            {
                // Lands on the closing bracket; the loop's own step then passes it.
                i += length;
                continue;
            }

            // Null means that no colour tag is open here.
            Color? color = colors.TryPeek(out var tagged) ? tagged : null;
            var size = sizes.Count > 0 ? sizes.Peek() : fontSize;
            Characters.Add(new StyledChar(text[i], color, size, boldDepth > 0));
        }
    }

    private bool Apply(ReadOnlySpan<char> tag)
    {
        var equals = tag.IndexOf('=');
        var value = tag[(equals + 1)..].Trim('"');
        // The key keeps its equals sign, which tells an opening tag with a value from a bare word.
        // A value that fails to parse falls to the default.
        switch (equals < 0 ? tag : tag[..(equals + 1)])
        {
            case "b":
                boldDepth++;
                return true;
            case "/b":
                // A stray closing tag is swallowed without driving the depth below zero, which
                // would cancel a later opening one.
                boldDepth = Math.Max(0, boldDepth - 1);
                return true;
            case "color=" when TryReadColor(value, out var color):
                colors.Push(color);
                return true;
            case "/color":
                colors.TryPop(out _);
                return true;
            case "size=" when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size):
                // Percentages refer to the base size, not the enclosing tag: 50% inside size 20
                // with base 10 gives 5.
                sizes.Push(value.EndsWith('%') ? baseSize * size / 100 : size);
                return true;
            case "/size":
                sizes.TryPop(out _);
                return true;
            default:
                return false;
        }
    }

    private static bool TryReadColor(ReadOnlySpan<char> value, out Color color) =>
        Color.TryParse(value, out color)
        || Named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color);
}
