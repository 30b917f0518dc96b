using Microsoft.Xna.Framework.Graphics;
using Texture = Tamberlow.Engine.Graphics.Texture;

namespace Tamberlow.Desktop.Drawing;

/// <summary>The graphics card's copies of the engine's textures, made when they are first drawn.</summary>
internal sealed class TextureCache(GraphicsDevice device)
{
    private const int BytesPerPixel = 4;

    // Regions that change from frame to frame, such as a bar that fills, would otherwise be kept without end.
    private const int MostBandsKept = 4096;

    private readonly Dictionary<Texture, (Texture2D Copy, int Version)> pictures = [];
    private readonly Dictionary<Texture, OpaqueRows> opaqueRows = [];
    private readonly Dictionary<(Texture, Rect), (int From, int To, int Version)> bands = [];

    // A white copy tinted by the vertex colour gives a hit flash without a compiled shader.
    private readonly Dictionary<Texture, (Texture2D Copy, int Version)> silhouettes = [];

    public Texture2D Get(Texture texture, bool silhouette)
    {
        var copies = silhouette ? silhouettes : pictures;
        if (copies.TryGetValue(texture, out var known) && known.Version == texture.Version)
            return known.Copy;

        var copy = known.Copy ?? new Texture2D(device, texture.Width, texture.Height);
        copy.SetData(silhouette ? Whitened(texture.Pixels) : texture.Pixels);
        if (!silhouette)
            opaqueRows[texture] = new OpaqueRows(texture.Pixels, texture.Width, texture.Height);
        texture.ReleasePixels();
        copies[texture] = (copy, texture.Version);
        return copy;
    }

    /// <summary>The region's longest band of opaque rows, as <see cref="OpaqueRows.LongestBand"/> finds it.</summary>
    /// <remarks>Asked of a texture that has been drawn, and kept for each region, as the same come every frame.</remarks>
    public (int From, int To) OpaqueBand(Texture texture, Rect region)
    {
        if (bands.TryGetValue((texture, region), out var known) && known.Version == texture.Version)
            return (known.From, known.To);
        var (from, to) = opaqueRows[texture].LongestBand(region);
        if (bands.Count == MostBandsKept)
            bands.Clear();
        bands[(texture, region)] = (from, to, texture.Version);
        return (from, to);
    }

    private static byte[] Whitened(byte[] pixels)
    {
        byte[] white = new byte[pixels.Length];
        Array.Fill(white, byte.MaxValue);
        for (int alpha = BytesPerPixel - 1; alpha < pixels.Length; alpha += BytesPerPixel)
            white[alpha] = pixels[alpha];
        return white;
    }
}
