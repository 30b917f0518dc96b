using Microsoft.Xna.Framework.Graphics;
using Texture = Tamberlow.Engine.Graphics.Texture;

namespace Tamberlow.Desktop.Drawing;

/// <summary>The graphics card's copies of the engine's textures, made when they are first drawn.</summary>
internal sealed class TextureCache(GraphicsDevice device)
{
    private const int BytesPerPixel = 4;

    private readonly Dictionary<Texture, (Texture2D Copy, int Version)> pictures = [];

    // A white copy tinted by the vertex colour gives a hit flash without a compiled shader.
    private readonly Dictionary<Texture, (Texture2D Copy, int Version)> silhouettes = [];

    public Texture2D Get(Texture texture, bool silhouette)
    {
        var copies = silhouette ? silhouettes : pictures;
        if (copies.TryGetValue(texture, out var known) && known.Version == texture.Version)
            return known.Copy;

        var copy = known.Copy ?? new Texture2D(device, texture.Width, texture.Height);
        copy.SetData(silhouette ? Whitened(texture.Pixels) : texture.Pixels);
        texture.ReleasePixels();
        copies[texture] = (copy, texture.Version);
        return copy;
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
