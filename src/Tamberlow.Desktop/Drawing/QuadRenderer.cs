using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Tamberlow.Desktop.Devices;
using Blend = Tamberlow.Engine.Graphics.Blend;
using Xna = Microsoft.Xna.Framework;

namespace Tamberlow.Desktop.Drawing;

/// <summary>Submits a draw list, in one call for each run of quads that share texture, blend and clip.</summary>
/// <remarks>
/// Drawn in software, a blended pixel costs far more than an opaque one, even a clear one, and an opaque quad that
/// covers a whole tile of the screen lets the driver skip all that lies under it there. So a large quad is cut into
/// cells: the opaque ones are drawn without blending and the clear ones not at all, which looks the same.
/// <para>
/// Every pixel filled costs, even one that something opaque drawn later paints over, and most of a world's scenery
/// lies behind its solid ground. So what the opaque pieces in front cover wholly is not sent, and a large piece that
/// they cover in part is cut down to the box that still shows.
/// </para>
/// <para>
/// Such a driver sets up what it is sent on this thread, and fills pixels on threads of its own only once it is told to
/// flush. So it is told every few hundred pieces, and fills in the scenery while the rest is being sent.
/// </para>
/// </remarks>
internal sealed unsafe class QuadRenderer(GraphicsDevice device)
{
    private const int MostQuadsInRun = 2048;
    private const int Corners = 4;

    // Of 200, 300 and 400 pieces, 300 made the shortest frames in a fight; without it they took 7% longer.
    private const int PiecesPerFlush = 300;

    // Below about one tile of the driver's, cutting a quad would cost more in extra draw calls than it saves.
    private const float LeastCutPixels = 64 * 64;

    // A smaller opaque piece, such as a letter, would seldom hide anything whole.
    private const int LeastHidingPixels = 16 * 16;

    private static readonly int[] CornersOfTriangles = [0, 1, 2, 1, 3, 2];

    private readonly TextureCache textures = new(device);
    private readonly Occlusion occlusion = new();
    private readonly SpriteEffect effect = new(device);

    // A hit flash is a sprite's shape in white. The stock effect's fog, with its start and end at one depth, colours
    // every pixel wholly with the fog's colour, keeping the sprite's alpha.
    private readonly BasicEffect whitening = new(device)
    {
        TextureEnabled = true,
        VertexColorEnabled = true,
        FogEnabled = true,
        FogColor = Xna.Vector3.One,
        FogStart = 0,
        FogEnd = 0,
    };

    private readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly List<Piece> pieces = new(4096);
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MostQuadsInRun * Corners];
    private readonly short[] indices = MakeIndices();

    // The window's own alpha is left alone, or a compositor would let the desktop show through.
    private readonly BlendState over = MakeBlend(Xna.Graphics.Blend.InverseSourceAlpha);
    private readonly BlendState additive = MakeBlend(Xna.Graphics.Blend.One);

    // The stock effect's fog comes out already multiplied by the alpha.
    private readonly BlendState whiteOver = MakeBlend(Xna.Graphics.Blend.InverseSourceAlpha, Xna.Graphics.Blend.One);
    private readonly delegate* unmanaged<void> flush = (delegate* unmanaged<void>)Sdl.GetGlFunction("glFlush");
    private bool isWarm;

    public void Draw(DrawList list)
    {
        // A texture made between draws makes the driver finish those first, which doubles the cost of the frame.
        textures.BeginFrame();
        UploadNewTextures(list.Quads);
        if (list.LetsGoOfUnseen)
            textures.LetGoOfUnseen();
        device.RasterizerState = clipping;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.PointClamp;
        effect.CurrentTechnique.Passes[0].Apply();
        if (!isWarm)
            WarmUp();
        device.Clear(Convert(list.Background.WithAlpha(1)));

        pieces.Clear();
        foreach (ref readonly var quad in list.Quads)
            AddPieces(quad);
        int unflushed = 0;
        for (ReadOnlySpan<Piece> run = LeaveOutWhatIsCovered(); !run.IsEmpty;)
        {
            int count = 1;
            while (count < Math.Min(run.Length, MostQuadsInRun) && CanShareRun(run[0], run[count]))
                count++;
            DrawRun(run[..count]);
            run = run[count..];
            unflushed += count;
            if (unflushed >= PiecesPerFlush && !run.IsEmpty && flush != null)
            {
                flush();
                unflushed = 0;
            }
        }
    }

    private void AddPieces(in Quad quad)
    {
        // A clear pixel adds nothing in either blend, but only the usual blend may draw an opaque one as it is.
        var whole = Piece.Of(quad);
        if (quad.Blend is not (Blend.Alpha or Blend.Additive) || Area(quad) < LeastCutPixels)
        {
            pieces.Add(whole);
            return;
        }

        bool drawsOpaque = quad.Blend == Blend.Alpha && quad.Color.A >= 1;
        var parts = textures.Parts(quad.Texture, quad.Region);
        if (parts is [var only] && only.Region == quad.Region && !(only.IsOpaque && drawsOpaque))
        {
            pieces.Add(whole);
            return;
        }

        // The parts do not overlap, so the order in which they are drawn does not show: the opaque ones go first, in
        // one run, and the rest in another.
        foreach (var part in parts)
        {
            if (part.IsOpaque && drawsOpaque)
                pieces.Add(whole.Part(part.Region, isOpaque: true));
        }

        foreach (var part in parts)
        {
            if (!part.IsOpaque || !drawsOpaque)
                pieces.Add(whole.Part(part.Region, isOpaque: false));
        }
    }

    private static float Area(in Quad quad)
    {
        var (across, down) = (quad.TopRight - quad.TopLeft, quad.BottomLeft - quad.TopLeft);
        return MathF.Abs(across.X * down.Y - across.Y * down.X);
    }

    // Gone through from the front, each piece is left out if what is opaque in front of it covers it wholly, and a
    // large one is cut down to the box that still shows. The pieces kept, in their order, end the list.
    private Span<Piece> LeaveOutWhatIsCovered()
    {
        var screen = device.Viewport;
        occlusion.Reset(screen.Width, screen.Height);
        var all = CollectionsMarshal.AsSpan(pieces);
        int kept = all.Length;
        for (int i = all.Length - 1; i >= 0; i--)
        {
            var piece = all[i];
            var (min, max) = Bounds(piece);
            var scissor = Scissor(piece.Quad.Clip);
            var touched = PixelBox.Touched(min, max).Intersection(scissor).Intersection(occlusion.Screen);

            // A scenery layer is wider than the screen, and most of its parts touch no pixel inside the clip.
            if (touched.IsEmpty || occlusion.IsCovered(touched))
                continue;
            bool isUpright = piece.TopLeft.Y == piece.TopRight.Y && piece.TopLeft.X == piece.BottomLeft.X;
            if (isUpright && touched.Area >= LeastCutPixels)
            {
                var showing = occlusion.Uncovered(touched);
                if (showing != touched)
                    piece = Trimmed(piece, showing);
            }

            var filled = PixelBox.Filled(min, max).Intersection(scissor);
            if (filled.Area >= LeastHidingPixels && IsAxisAligned(piece) && Hides(piece))
                occlusion.Cover(filled);
            all[--kept] = piece;
        }

        return all[kept..];
    }

    private bool Hides(in Piece piece) =>
        piece.Quad.Blend == Blend.Alpha && piece.Quad.Color.A >= 1
        && (piece.IsOpaque || textures.IsOpaque(piece.Quad.Texture, piece.Region));

    private static bool IsAxisAligned(in Piece piece)
    {
        var (across, down) = (piece.TopRight - piece.TopLeft, piece.BottomLeft - piece.TopLeft);
        return (across.Y == 0 && down.X == 0) || (across.X == 0 && down.Y == 0);
    }

    // The part of an upright piece that shows what lies in a box of the screen.
    private static Piece Trimmed(in Piece piece, PixelBox box)
    {
        var (region, from) = (piece.Region, piece.TopLeft);
        var scale = new Vector2(
            region.Width / (piece.TopRight.X - from.X), region.Height / (piece.BottomLeft.Y - from.Y));
        var one = region.Min + (new Vector2(box.Left, box.Top) - from) * scale;
        var other = region.Min + (new Vector2(box.Right, box.Bottom) - from) * scale;
        var trimmed = new Rect(Vector2.Min(one, other), Vector2.Max(one, other)).Intersection(region);
        return piece.Part(trimmed, piece.IsOpaque);
    }

    private static (Vector2 Min, Vector2 Max) Bounds(in Piece piece)
    {
        var (a, b, c, d) = (piece.TopLeft, piece.TopRight, piece.BottomLeft, piece.BottomRight);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    // The rectangle as the driver is told it, in whole pixels.
    private static PixelBox Scissor(Rect clip)
    {
        var (left, top) = ((int)clip.Min.X, (int)clip.Min.Y);
        return new PixelBox(left, top, left + (int)clip.Width, top + (int)clip.Height);
    }

    // The driver compiles its code for each blend the first time that it is used, which would stall a frame in play.
    // One pixel in each, under the first clear, has that done before anything is shown.
    private void WarmUp()
    {
        var white = Sprite.White;
        var pixel = new Quad(
            white.Texture, white.Region, Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Color.White, Blend.Alpha,
            new Rect(0, 0, 1, 1));
        var over = Piece.Of(pixel);
        Piece[] blends =
        [
            over, Piece.Of(pixel with { Blend = Blend.Additive }), over with { IsOpaque = true },
            Piece.Of(pixel with { Blend = Blend.Silhouette }),
        ];
        for (int i = 0; i < blends.Length; i++)
            DrawRun(blends.AsSpan(i, 1));
        isWarm = true;
    }

    private void UploadNewTextures(ReadOnlySpan<Quad> quads)
    {
        Engine.Graphics.Texture? last = null;
        foreach (ref readonly var quad in quads)
        {
            if (quad.Texture != last)
                textures.Get(last = quad.Texture);
        }
    }

    private static bool CanShareRun(in Piece a, in Piece b) =>
        a.Quad.Texture == b.Quad.Texture && a.Quad.Blend == b.Quad.Blend && a.IsOpaque == b.IsOpaque
        && a.Quad.Clip == b.Quad.Clip;

    private static Xna.Color Convert(Color color) => new(color.R, color.G, color.B, color.A);

    private static BlendState MakeBlend(
        Xna.Graphics.Blend below, Xna.Graphics.Blend above = Xna.Graphics.Blend.SourceAlpha) => new()
        {
            ColorSourceBlend = above,
            ColorDestinationBlend = below,
            AlphaSourceBlend = Xna.Graphics.Blend.One,
            AlphaDestinationBlend = Xna.Graphics.Blend.InverseSourceAlpha,
        };

    private static short[] MakeIndices()
    {
        short[] all = new short[MostQuadsInRun * CornersOfTriangles.Length];
        for (int i = 0; i < all.Length; i++)
        {
            var (quad, corner) = Math.DivRem(i, CornersOfTriangles.Length);
            all[i] = (short)(quad * Corners + CornersOfTriangles[corner]);
        }

        return all;
    }

    private void DrawRun(ReadOnlySpan<Piece> run)
    {
        ref readonly var first = ref run[0];
        var texture = textures.Get(first.Quad.Texture);
        var size = new Vector2(texture.Width, texture.Height);
        int count = 0;
        foreach (ref readonly var piece in run)
        {
            var (min, max, color) = (piece.Region.Min / size, piece.Region.Max / size, Convert(piece.Quad.Color));
            vertices[count++] = new(new Vector3(piece.TopLeft, 0), color, min);
            vertices[count++] = new(new Vector3(piece.TopRight, 0), color, new Vector2(max.X, min.Y));
            vertices[count++] = new(new Vector3(piece.BottomLeft, 0), color, new Vector2(min.X, max.Y));
            vertices[count++] = new(new Vector3(piece.BottomRight, 0), color, max);
        }

        var clip = Scissor(first.Quad.Clip);
        device.ScissorRectangle = new(clip.Left, clip.Top, clip.Right - clip.Left, clip.Bottom - clip.Top);
        bool whitens = first.Quad.Blend == Blend.Silhouette;
        if (whitens)
        {
            var screen = device.Viewport;
            whitening.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, screen.Width, screen.Height, 0, 0, -1);
            whitening.CurrentTechnique.Passes[0].Apply();
        }

        device.BlendState = first.IsOpaque ? BlendState.Opaque
            : whitens ? whiteOver
            : first.Quad.Blend == Blend.Additive ? additive
            : over;
        device.Textures[0] = texture;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count, indices, 0, run.Length * 2);
        if (whitens)
            effect.CurrentTechnique.Passes[0].Apply();
    }
}
