namespace Tamberlow.Engine.UI;

internal sealed partial class TextBlock
{
    /// <summary>On the screen, what the letters of the last drawing cover without their outlines.</summary>
    public Rect InkArea { get; private set; }

    private readonly List<InkMark> marks = [];

    /// <summary>Every letter that the last drawing showed, with all that it drew, a line at a time.</summary>
    public IReadOnlyList<InkMark> Marks => marks;

    /// <summary>Draws the lines that can be seen, aligned in a box given in the painter's units.</summary>
    public void Draw(in Painter painter, Rect box, in TextLook look)
    {
        InkArea = default;
        marks.Clear();
        var align = look.Align.Fraction();
        var room = Vector2.Round(box.Size * painter.PixelsPerUnit);
        var page = painter.InPixels(new Vector2(box.Min.X, box.Max.Y));
        page = page.Moved(new Vector2(0, -MathF.Floor((room.Y - Height) * (1 - align.Y))));

        var seen = page.VisibleArea();
        var first = Math.Max(0, FirstLineBelow(-seen.Max.Y) - 1);
        var end = Math.Min(lines.Count, FirstLineBelow(-seen.Min.Y) + 1);

        // A line that the clip shows whole ends in an ellipsis when any below it is hidden, and those are left out.
        // An ellipsis alone on an empty line would read as a line of its own, so it goes on the last line of words; and
        // where only empty lines are hidden, there is nothing more to promise.
        var lastWhole = LastWholeLine(-seen.Min.Y);
        var cut = look.Ellipsis ? lastWhole : -1;
        Letter? ellipsis = null;
        Line shortened = default;
        if (cut >= 0 && lines.Skip(cut + 1).Any(line => line.End > line.Start))
        {
            while (cut > 0 && lines[cut].End == lines[cut].Start)
                cut--;
            end = Math.Min(end, cut + 1);
            (shortened, ellipsis) = Shortened(lines[cut], room.X);
        }

        Shown = ellipsis is null
            ? (FirstWholeLine(-seen.Max.Y), lastWhole + 1, null)
            : (FirstWholeLine(-seen.Max.Y), cut + 1, shortened);

        // All the ink goes down first, or a letter's outline would bite into its neighbour.
        for (var pass = look.Style == TextStyle.Plain ? 1 : 0; pass < 2; pass++)
        {
            for (var i = first; i < end; i++)
            {
                var line = i == cut && ellipsis is not null ? shortened : lines[i];
                var x = DrawLine(page, line, i, MathF.Floor((room.X - line.Width) * align.X), look, ink: pass == 0);
                if (i == cut && ellipsis is { } dots && line.End < look.VisibleCharacters)
                    DrawLetter(page, dots, (i, line.Baseline), x, look, ink: pass == 0);
            }
        }
    }

    private int FirstLineBelow(float y)
    {
        int low = 0, high = lines.Count;
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = lines[middle].Baseline < y ? (middle + 1, high) : (low, middle);
        }

        return low;
    }

    /// <summary>The first line whose whole height lies below a depth under the block's top.</summary>
    private int FirstWholeLine(float depth)
    {
        var first = 0;
        while (first < lines.Count && lines[first].Bottom - lines[first].Height < depth - 0.5f)
            first++;

        return first;
    }

    /// <summary>The last line whose whole height lies above a depth under the block's top, or -1.</summary>
    private int LastWholeLine(float depth)
    {
        var last = -1;
        while (last + 1 < lines.Count && lines[last + 1].Bottom <= depth + 0.5f)
            last++;

        return last;
    }

    /// <summary>The line cut, at a space where it can be, short enough to be followed by an ellipsis.</summary>
    private (Line Line, Letter Ellipsis) Shortened(Line line, float room)
    {
        var last = letters[Math.Max(line.Start, line.End - 1)];
        var (glyph, scale) = Font.Current.Get('…', last.Size);
        var dots = new Letter(glyph, scale, last.Size, Color: null, IsBlank: false);
        var end = line.End;
        while (end > line.Start && AdvanceOf(line.Start, end) + dots.Advance > room)
            end--;

        if (end < line.End)
        {
            var space = end;
            while (space > line.Start && !letters[space - 1].IsBlank)
                space--;

            end = space > line.Start ? space : end;
        }

        // A full stop before the ellipsis would read as four dots.
        while (end > line.Start && (letters[end - 1].IsBlank || source.Characters[end - 1].Character is '.' or '。'))
            end--;

        return (line with { End = end, Width = AdvanceOf(line.Start, end) + dots.Advance - dots.Scale }, dots);
    }

    private float DrawLine(in Painter page, Line line, int index, float x, in TextLook look, bool ink)
    {
        for (var i = line.Start; i < Math.Min(line.End, look.VisibleCharacters); i++)
            x = DrawLetter(page, letters[i], (index, line.Baseline), x, look, ink);

        return x;
    }

    private float DrawLetter(
        in Painter page, Letter letter, (int Index, int Baseline) line, float x, in TextLook look, bool ink)
    {
        var corner = new Vector2(x, (letter.Glyph.Top * letter.Scale) - line.Baseline);
        if (letter.Glyph is not { Fill: { } fill, Outline: { } outline })
            return x + letter.Advance;

        var color = letter.Color is { } tagged ? tagged.WithAlpha(tagged.A * look.Color.A) : look.Color;
        if (!ink)
        {
            var area = Stamp(page, fill, corner, letter.Scale, color);
            var screen = area.Transformed(page.ToScreen);
            InkArea = InkArea.Size == Vector2.Zero ? screen : InkArea.Union(screen);
            Mark(page, line.Index, area, letter.Glyph.Rim * letter.Scale, look.Style);
            return x + letter.Advance;
        }

        // Neighbouring outlines overlap, so they fade faster than the letters to keep from darkening them.
        color = look.Ink.WithAlpha(look.Ink.A * color.A * color.A);
        var rim = letter.Glyph.Rim * letter.Scale;
        if (look.Style == TextStyle.Shadow)
        {
            Stamp(page, fill, corner + new Vector2(0, -rim), letter.Scale, color);
            return x + letter.Advance;
        }

        Stamp(page, outline, corner + new Vector2(-rim, rim), letter.Scale, color);
        if (look.Style == TextStyle.OutlineAndShadow)
            Stamp(page, outline, corner + new Vector2(-rim, 0), letter.Scale, color);

        return x + letter.Advance;
    }

    /// <summary>Notes what the letter drew in all: the fill, grown by the outline and lengthened by the shadow.</summary>
    private void Mark(in Painter page, int line, Rect fill, int rim, TextStyle style)
    {
        var drawn = style is TextStyle.Outline or TextStyle.OutlineAndShadow ? fill.Grown(rim) : fill;
        if (style is TextStyle.Shadow or TextStyle.OutlineAndShadow)
            drawn = drawn.Union(drawn with { Min = drawn.Min - new Vector2(0, rim) });

        var seen = drawn.Transformed(page.ToScreen).Intersection(page.Clip);
        if (seen.Width > 0 && seen.Height > 0)
            marks.Add(new InkMark(line, seen));
    }

    private static Rect Stamp(in Painter page, Sprite sprite, Vector2 topLeft, int scale, Color color)
    {
        var size = sprite.PixelSize * scale;
        var area = new Rect(topLeft.X, topLeft.Y - size.Y, size.X, size.Y);
        page.Draw(sprite, area, color);
        return area;
    }
}
