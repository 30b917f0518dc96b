namespace Tamberlow.Engine.UI;

internal sealed partial class TextBlock
{
    /// <summary>Draws the lines that can be seen, aligned in a box given in the painter's units.</summary>
    public void Draw(in Painter painter, Rect box, in TextLook look)
    {
        var align = look.Align.Fraction();
        var room = Vector2.Round(box.Size * painter.PixelsPerUnit);
        var page = painter.InPixels(new Vector2(box.Min.X, box.Max.Y));
        page = page.Moved(new Vector2(0, -MathF.Floor((room.Y - Height) * (1 - align.Y))));

        var seen = page.VisibleArea();
        var first = Math.Max(0, FirstLineBelow(-seen.Max.Y) - 1);
        var end = Math.Min(lines.Count, FirstLineBelow(-seen.Min.Y) + 1);

        // All the ink goes down first, or a letter's outline would bite into its neighbour.
        for (var pass = look.Style == TextStyle.Plain ? 1 : 0; pass < 2; pass++)
        {
            for (var i = first; i < end; i++)
                DrawLine(page, lines[i], MathF.Floor((room.X - lines[i].Width) * align.X), look, ink: pass == 0);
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

    private void DrawLine(in Painter page, Line line, float x, in TextLook look, bool ink)
    {
        for (var i = line.Start; i < Math.Min(line.End, look.VisibleCharacters); i++)
        {
            var letter = letters[i];
            var corner = new Vector2(x, (letter.Glyph.Top * letter.Scale) - line.Baseline);
            x += letter.Advance;
            if (letter.Glyph is not { Fill: { } fill, Outline: { } outline })
                continue;

            var color = letter.Color is { } tagged ? tagged.WithAlpha(tagged.A * look.Color.A) : look.Color;
            if (!ink)
            {
                Stamp(page, fill, corner, letter.Scale, color);
                continue;
            }

            // Neighbouring outlines overlap, so they fade faster than the letters to keep from darkening them.
            color = look.Ink.WithAlpha(look.Ink.A * color.A * color.A);
            var rim = letter.Glyph.Rim * letter.Scale;
            if (look.Style == TextStyle.Shadow)
            {
                Stamp(page, fill, corner + new Vector2(0, -rim), letter.Scale, color);
                continue;
            }

            Stamp(page, outline, corner + new Vector2(-rim, rim), letter.Scale, color);
            if (look.Style == TextStyle.OutlineAndShadow)
                Stamp(page, outline, corner + new Vector2(-rim, 0), letter.Scale, color);
        }
    }

    private static void Stamp(in Painter page, Sprite sprite, Vector2 topLeft, int scale, Color color)
    {
        var size = sprite.PixelSize * scale;
        page.Draw(sprite, new Rect(topLeft.X, topLeft.Y - size.Y, size.X, size.Y), color);
    }
}
