namespace Tamberlow.Engine.UI;

/// <summary>The ink of one character while it is being prepared: coverage by row, top row first.</summary>
internal sealed class GlyphBitmap(int width, int height, int top)
{
    private readonly byte[] coverage = new byte[width * height];

    public int Width => width;

    public int Height => height;

    /// <summary>How many rows lie above the baseline.</summary>
    public int Top => top;

    public byte this[int x, int y]
    {
        get => coverage[(y * width) + x];
        set => coverage[(y * width) + x] = value;
    }

    /// <summary>This letter with an accent centred over it, or under it when the accent hangs below the line.</summary>
    public GlyphBitmap WithMark(GlyphBitmap mark)
    {
        var markTop = mark.Top <= 0 ? mark.Top : Top + 1 + mark.Height;
        var newTop = Math.Max(Top, markTop);
        var bottom = Math.Min(Top - Height, markTop - mark.Height);
        var result = new GlyphBitmap(Math.Max(Width, mark.Width), newTop - bottom, newTop);
        result.Stamp(this, (result.Width - Width) / 2, newTop - Top);
        result.Stamp(mark, (result.Width - mark.Width + 1) / 2, newTop - markTop);
        return result;
    }

    /// <summary>The ink spread by <paramref name="radius"/> pixels on every side.</summary>
    public GlyphBitmap Spread(int radius)
    {
        var result = new GlyphBitmap(Width + (2 * radius), Height + (2 * radius), Top + radius);
        for (var y = 0; y <= 2 * radius; y++)
        {
            for (var x = 0; x <= 2 * radius; x++)
                result.Stamp(this, x, y);
        }

        return result;
    }

    /// <summary>Half as large again: every one-pixel stroke becomes two wide, and every gap stays open.</summary>
    public GlyphBitmap Enlarged()
    {
        var result = new GlyphBitmap(((Width * 3) + 1) / 2, ((Height * 3) + 1) / 2, Top * 3 / 2);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                for (var corner = 0; corner < 4; corner++)
                    result.Darken((x * 3 / 2) + (corner % 2), (y * 3 / 2) + (corner / 2), this[x, y]);
            }
        }

        return result;
    }

    /// <summary>The ink without the blank rows and columns round it; a glyph without ink stays as it is.</summary>
    public GlyphBitmap Trimmed()
    {
        int left = 0, right = Width, top = 0, bottom = Height;
        while (left < right && IsBlank(left, 0, 1, Height))
            left++;
        while (right > left && IsBlank(right - 1, 0, 1, Height))
            right--;
        while (top < bottom && IsBlank(0, top, Width, 1))
            top++;
        while (bottom > top && IsBlank(0, bottom - 1, Width, 1))
            bottom--;
        if (left == right)
            return this;

        var result = new GlyphBitmap(right - left, bottom - top, Top - top);
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
                result[x - left, y - top] = this[x, y];
        }

        return result;
    }

    private bool IsBlank(int left, int top, int width, int height)
    {
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                if (this[x, y] > 0)
                    return false;
            }
        }

        return true;
    }

    private void Stamp(GlyphBitmap other, int atX, int atY)
    {
        for (var y = 0; y < other.Height; y++)
        {
            for (var x = 0; x < other.Width; x++)
                Darken(atX + x, atY + y, other[x, y]);
        }
    }

    private void Darken(int x, int y, byte ink) => this[x, y] = Math.Max(this[x, y], ink);
}
