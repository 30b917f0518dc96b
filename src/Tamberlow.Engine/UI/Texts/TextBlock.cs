namespace Tamberlow.Engine.UI;

/// <summary>A text set in lines. All measures are screen pixels from the block's top left, y down.</summary>
internal sealed partial class TextBlock
{
    private readonly RichText source = new();
    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int LineCount => lines.Count;

    public int CharacterCount => source.Characters.Count;

    /// <summary>True when a word was wider than a line and had to be cut.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>How many lines the wrapping ended inside a clause of Chinese or Japanese, or at a hyphen.</summary>
    public int RoughBreaks { get; private set; }

    /// <summary>From the top of the first line's capitals or ideographs to the last baseline: what must fit.</summary>
    public int InkHeight => lines.Count == 0 ? 0 : lines[^1].Baseline - lines[0].Baseline + lines[0].CapHeight;

    public void Parse(string text, float fontSize, bool readTags) => source.Parse(text, fontSize, readTags);

    /// <summary>How much of a line may be left empty to end it at a clause, by default.</summary>
    public const float ClauseReach = 0.5f;

    /// <summary>Sets the parsed text, with every font size multiplied by <paramref name="shrink"/>.</summary>
    public void Set(float pixelsPerUnit, float maxWidth, float shrink = 1, float clauseReach = ClauseReach)
    {
        letters.Clear();
        lines.Clear();
        (Width, Height, SplitsWord, RoughBreaks, Shown) = (0, 0, false, 0, default);

        var font = Font.Current;
        int start = 0, lastBreak = 0, lastClause = 0, width = 0;
        var (lastInk, spaced) = ('\n', false);
        foreach (var styled in source.Characters)
        {
            var index = letters.Count;
            var character = styled.Character;
            var size = TypeSize.Of(MathF.Round(styled.FontSize * shrink, 2), pixelsPerUnit, styled.Bold);
            var (glyph, scale) = font.Get(character, size);
            var blank = LineBreaks.IsSpace(character) || character == '\n';
            var letter = new Letter(glyph, scale, size, styled.Color, blank);
            letters.Add(letter);
            if (character == '\n')
            {
                EndLine(start, index + 1);
                (start, width) = (index + 1, 0);
                continue;
            }

            if (LineBreaks.Allows(lastInk, spaced, character))
            {
                lastBreak = index;
                lastClause = LineBreaks.EndsClause(lastInk, spaced) ? index : lastClause;
            }

            (lastInk, spaced) = (letter.IsBlank ? lastInk : character, letter.IsBlank);
            width += letter.Advance;
            while (!letter.IsBlank && width - scale > maxWidth && index > start)
            {
                SplitsWord |= lastBreak <= start;
                var end = lastBreak > start ? lastBreak : index;

                // Chinese and Japanese may break between any two letters, but read best at the end of a clause.
                if (lastClause > start && lastClause < end
                    && AdvanceOf(lastClause, index + 1) <= maxWidth * clauseReach)
                {
                    end = lastClause;
                }

                RoughBreaks += end == lastClause ? 0 : 1;
                EndLine(start, end);
                (start, width) = (end, AdvanceOf(end, index + 1));
            }
        }

        if (start < letters.Count)
            EndLine(start, letters.Count);
    }

    /// <summary>
    /// The lines that the last drawing showed whole, as first and end indices, and the line that it shortened to end
    /// in an ellipsis, if it did.
    /// </summary>
    public (int First, int End, Line? Shortened) Shown { get; private set; }

    /// <summary>The characters of one line, without its tags and trailing spaces.</summary>
    public string LineText(int index) => LineText(lines[index]);

    /// <summary>What a reader sees of the text as last drawn, a line at a time.</summary>
    public IEnumerable<string> ShownLines()
    {
        var (first, end, shortened) = Shown;
        for (var i = first; i < Math.Min(end, lines.Count); i++)
            yield return i == end - 1 && shortened is { } cut ? LineText(cut) + "…" : LineText(lines[i]);
    }

    private string LineText(Line line) =>
        string.Concat(source.Characters[line.Start..line.End].Select(styled => styled.Character));

    private void EndLine(int start, int end)
    {
        int height = 0, capHeight = 0, ascent = 0, descent = 0, air = 0;
        for (var i = start; i < end; i++)
        {
            var letter = letters[i];
            var inkHeight = (int)(letter.Glyph.Fill?.PixelSize.Y ?? 0) * letter.Scale;
            height = Math.Max(height, Math.Max(inkHeight, letter.Size.Face.LineHeight * letter.Size.Scale));
            capHeight = Math.Max(capHeight, letter.Size.Face.CapHeight * letter.Size.Scale);
            if (letter.Glyph.IsBorrowed)
            {
                ascent = Math.Max(ascent, letter.Glyph.Top * letter.Scale);
                descent = Math.Max(descent, inkHeight - (letter.Glyph.Top * letter.Scale));

                // An ideograph fills its whole cell, so its line keeps room for the outlines and a pixel between them.
                air = Math.Max(air, (letter.Glyph.Rim * letter.Scale) + letter.Size.Scale);
            }
        }

        // An ideograph stands above the capitals; where the line is short for it, the baseline goes down to hold it.
        var baseline = Math.Max((height + capHeight) / 2, ascent + air);
        height = Math.Max(height, baseline + descent + air);

        while (end > start && letters[end - 1].IsBlank)
            end--;

        var width = end > start ? AdvanceOf(start, end) - letters[end - 1].Scale : 0;
        lines.Add(new Line(start, end, width, Height + baseline, Math.Max(capHeight, ascent), Height + height, height));
        Width = Math.Max(Width, width);
        Height += height;
    }

    private int AdvanceOf(int start, int end)
    {
        var advance = 0;
        for (var i = start; i < end; i++)
            advance += letters[i].Advance;

        return advance;
    }

    private readonly record struct Letter(Glyph Glyph, int Scale, TypeSize Size, Color? Color, bool IsBlank)
    {
        public int Advance => Glyph.Advance * Scale;
    }

    internal readonly record struct Line(
        int Start, int End, int Width, int Baseline, int CapHeight, int Bottom, int Height);
}
