using System.Runtime.InteropServices;
using StbImageWriteSharp;

namespace Tamberlow.Bake.Drawing;

/// <summary>Pixels to paint on: x to the right and y down from the top left. What falls outside is dropped.</summary>
public sealed partial class Picture(int width, int height)
{
    private readonly Ink[] pixels = new Ink[width * height];

    public int Width => width;

    public int Height => height;

    /// <summary>What runs off one side comes back on the other, so that the picture tiles sideways.</summary>
    public bool WrapX { get; init; }

    public bool WrapY { get; init; }

    /// <summary>Reads or replaces a pixel. Outside the picture it is clear.</summary>
    public Ink this[int x, int y]
    {
        get => IndexOf(x, y) is >= 0 and var index ? pixels[index] : Ink.Clear;
        set
        {
            if (IndexOf(x, y) is >= 0 and var index)
                pixels[index] = value.IsClear ? Ink.Clear : value;
        }
    }

    /// <summary>A picture whose pixels a function chooses.</summary>
    public static Picture From(int width, int height, Brush brush) => new Picture(width, height).Fill(brush);

    public bool IsPainted(int x, int y) => !this[x, y].IsClear;

    /// <summary>Paints one pixel. Translucent ink blends with what is there; clear ink erases.</summary>
    public Picture Pixel(int x, int y, Ink ink)
    {
        this[x, y] = ink.IsClear ? ink : ink.Over(this[x, y]);
        return this;
    }

    /// <summary>Paints another picture with its top left at a point.</summary>
    public Picture Stamp(Picture other, int left, int top) =>
        Rect(left, top, other.Width, other.Height, (x, y) => other.IsPainted(x - left, y - top)
            ? other[x - left, y - top]
            : null);

    /// <summary>Paints only over what is painted already: shading that stays inside a shape.</summary>
    public Picture Shade(Brush brush) => Fill((x, y) => IsPainted(x, y) ? brush(x, y) : null);

    /// <summary>Paints the clear pixels that touch painted ones by a side.</summary>
    public Picture Outline(Ink ink)
    {
        var shape = Copy();
        return Fill((x, y) => !shape.IsPainted(x, y) && shape.HasPaintedNeighbour(x, y) ? ink : null);
    }

    public Picture Copy() => new Picture(Width, Height) { WrapX = WrapX, WrapY = WrapY }.Stamp(this, 0, 0);

    public Picture Cropped(int left, int top, int width, int height) =>
        From(width, height, (x, y) => this[left + x, top + y]);

    /// <summary>A copy with a clear margin all round.</summary>
    public Picture Padded(int margin) =>
        new Picture(Width + 2 * margin, Height + 2 * margin).Stamp(this, margin, margin);

    public Picture FlippedX() => From(Width, Height, (x, y) => this[Width - 1 - x, y]);

    public Picture FlippedY() => From(Width, Height, (x, y) => this[x, Height - 1 - y]);

    /// <summary>A copy turned a quarter clockwise.</summary>
    public Picture Turned() => From(Height, Width, (x, y) => this[y, Height - 1 - x]);

    public Picture Enlarged(int times) => From(Width * times, Height * times, (x, y) => this[x / times, y / times]);

    /// <summary>A copy in which each letter of one row has become the letter at its place in the other.</summary>
    public Picture Swapped(string from, string to) => Swapped(Palette.Ramp(from), Palette.Ramp(to));

    public Picture Swapped(Ink[] from, Ink[] to)
    {
        if (from.Length != to.Length)
            throw new BakeException("a swap needs as many new colours as old ones");
        return From(Width, Height, (x, y) => Array.IndexOf(from, this[x, y]) is >= 0 and var i ? to[i] : this[x, y]);
    }

    public byte[] ToPng()
    {
        using var stream = new MemoryStream();
        byte[] bytes = MemoryMarshal.AsBytes(pixels.AsSpan()).ToArray();
        new ImageWriter().WritePng(bytes, Width, Height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, ToPng());
    }

    private bool HasPaintedNeighbour(int x, int y) =>
        IsPainted(x - 1, y) || IsPainted(x + 1, y) || IsPainted(x, y - 1) || IsPainted(x, y + 1);

    private int IndexOf(int x, int y)
    {
        if (WrapX)
            x = (x % Width + Width) % Width;
        if (WrapY)
            y = (y % Height + Height) % Height;
        return (uint)x < Width && (uint)y < Height ? y * Width + x : -1;
    }
}
