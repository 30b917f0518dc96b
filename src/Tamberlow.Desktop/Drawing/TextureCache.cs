using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Texture = Tamberlow.Engine.Graphics.Texture;

namespace Tamberlow.Desktop.Drawing;

/// <summary>
/// The graphics card's copies of the engine's textures, made when they are first drawn. Those of large pictures from
/// files, such as a world's tiles and scenery, go when the stage says that a frame shows all it needs without them.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device)
{
    private const int BytesPerPixel = 4;

    // Below this a picture costs less to keep than to read again; above it are the worlds' own sheets.
    private const int LargeBytes = 1 << 20;

    // Smaller cells leave less to blend round the edges of what a layer of scenery shows, but make more quads for the
    // driver to set up: of 4, 8 and 16, 8 took the least time in a fight.
    private const int CellSize = 8;

    // Regions that change from frame to frame, such as a bar that fills, would otherwise be kept without end.
    private const int MostRegionsKept = 4096;

    private readonly Dictionary<Texture, Copy> pictures = [];
    private readonly Dictionary<Texture, Coverage> coverage = [];
    private readonly Dictionary<(Texture, Rect), (List<Part> Parts, int Version)> cuts = [];
    private readonly List<Texture> unseen = [];
    private int frame;

    /// <summary>Starts a frame; what <see cref="Get"/> is asked for in it counts as seen.</summary>
    public void BeginFrame() => frame++;

    public Texture2D Get(Texture texture)
    {
        ref var known = ref CollectionsMarshal.GetValueRefOrAddDefault(pictures, texture, out bool exists);
        if (exists && known.Version == texture.Version)
        {
            known.LastSeen = frame;
            return known.Picture;
        }

        var picture = known.Picture ?? new Texture2D(device, texture.Width, texture.Height);
        picture.SetData(texture.Pixels);
        coverage[texture] = new Coverage(texture.Pixels, texture.Width, texture.Height, CellSize);
        texture.ReleasePixels();
        known = new Copy(picture, texture.Version, frame);
        return picture;
    }

    /// <summary>Drops the copies of large file pictures that this frame did not draw; they return when drawn.</summary>
    public void LetGoOfUnseen()
    {
        foreach (var (texture, copy) in pictures)
        {
            if (copy.LastSeen != frame && IsLarge(texture))
                unseen.Add(texture);
        }

        foreach (var texture in unseen)
        {
            pictures.Remove(texture, out var copy);
            copy.Picture.Dispose();
            coverage.Remove(texture);
        }

        unseen.Clear();

        // The driver frees a picture's pages into the C heap, which keeps them unless asked.
        NativeHeap.Trim();
    }

    /// <summary>The region cut into opaque parts and parts to blend, by <see cref="Coverage.Parts"/>.</summary>
    /// <remarks>Asked of a texture that has been drawn, and kept for each region, as the same come every frame.</remarks>
    public List<Part> Parts(Texture texture, Rect region)
    {
        if (cuts.TryGetValue((texture, region), out var known) && known.Version == texture.Version)
            return known.Parts;
        var parts = coverage[texture].Parts(region);
        if (cuts.Count == MostRegionsKept)
            cuts.Clear();
        cuts[(texture, region)] = (parts, texture.Version);
        return parts;
    }

    /// <summary>Whether every pixel of the region of a texture that has been drawn is wholly opaque.</summary>
    public bool IsOpaque(Texture texture, Rect region) => coverage[texture].IsOpaque(region);

    private static bool IsLarge(Texture texture) =>
        texture.IsFromFile && texture.Width * texture.Height * BytesPerPixel >= LargeBytes;

    private record struct Copy(Texture2D Picture, int Version, int LastSeen);
}
