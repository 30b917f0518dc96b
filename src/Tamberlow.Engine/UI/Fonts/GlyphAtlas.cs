/*
 * Turns glyph bitmaps into sprites on shared textures, and reads drawn sprites back into bitmaps.
 * Add sends the ink, then a copy spread by the rim, through Pack, which moves one write position
 * (left, top, rowHeight) over the current page. InkOf touches none of that state.
 */
namespace Tamberlow.Engine.UI;

/// <summary>Packs glyphs and their outlines into textures, row by row, as they are first needed.</summary>
internal sealed class GlyphAtlas
{
    private const int PageSize = 512;
    private const int Channels = 4;
    private const int Gap = 1;

    private Texture? page;
    private int left;
    private int top;
    private int rowHeight;

    /// <summary>Reads a drawn glyph, whose pivot lies on the baseline.</summary>
    public static GlyphBitmap InkOf(Sprite sprite)
    {
        var (region, texture) = (sprite.Region, sprite.Texture);
        // The pivot counts up from the bottom edge: 10 rows with the pivot at 2 leave 8 above the
        // baseline.
        var ink = new GlyphBitmap((int)region.Width, (int)region.Height, (int)(region.Height - sprite.Pivot.Y));
        for (var y = 0; y < ink.Height; y++)
        {
            for (var x = 0; x < ink.Width; x++)
                ink[x, y] = PixelAt(texture, (int)region.Min.X + x, (int)region.Min.Y + y)[^1];
        }

        return ink;
    }

    public Glyph Add(GlyphBitmap ink, int advance, int rim) =>
        new(advance, ink.Top, Pack(ink), Pack(ink.Spread(rim)), rim);

    private static Span<byte> PixelAt(Texture texture, int x, int y) =>
        texture.Pixels.AsSpan(((y * texture.Width) + x) * Channels, Channels);

    private Sprite Pack(GlyphBitmap ink)
    {
        // The next row starts below the tallest glyph of this one: top 1 and height 12 give 14.
        // This runs before the page check, since the new top may no longer fit.
        if (left + ink.Width + Gap > PageSize)
            (left, top, rowHeight) = (Gap, top + rowHeight + Gap, 0);

        // Sprites packed earlier keep their own reference to the old page.
        if (page is null || top + ink.Height + Gap > PageSize)
            (page, left, top, rowHeight) = (new Texture(PageSize, PageSize), Gap, Gap, 0);

        for (var y = 0; y < ink.Height; y++)
        {
            for (var x = 0; x < ink.Width; x++)
            {
                var pixel = PixelAt(page, left + x, top + y);
                pixel.Fill(byte.MaxValue);
                pixel[^1] = ink[x, y];
            }
        }

        page.MarkChanged();
        var sprite = new Sprite("Glyph", page, new Rect(left, top, ink.Width, ink.Height), default);
        left += ink.Width + Gap;
        rowHeight = Math.Max(rowHeight, ink.Height);
        return sprite;
    }
}
