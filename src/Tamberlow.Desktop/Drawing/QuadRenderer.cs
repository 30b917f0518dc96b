using Microsoft.Xna.Framework.Graphics;
using Blend = Tamberlow.Engine.Graphics.Blend;
using Xna = Microsoft.Xna.Framework;

namespace Tamberlow.Desktop.Drawing;

/// <summary>Submits a draw list, in one call for each run of quads that share texture, blend and clip.</summary>
internal sealed class QuadRenderer(GraphicsDevice device)
{
    private const int MostQuadsInRun = 2048;
    private const int Corners = 4;

    private static readonly int[] CornersOfTriangles = [0, 1, 2, 1, 3, 2];

    private readonly TextureCache textures = new(device);
    private readonly SpriteEffect effect = new(device);
    private readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MostQuadsInRun * Corners];
    private readonly short[] indices = MakeIndices();

    // The window's own alpha is left alone, or a compositor would let the desktop show through.
    private readonly BlendState over = MakeBlend(Xna.Graphics.Blend.InverseSourceAlpha);
    private readonly BlendState additive = MakeBlend(Xna.Graphics.Blend.One);

    public void Draw(DrawList list)
    {
        // A texture made between draws makes the driver finish those first, which doubles the cost of the frame.
        textures.BeginFrame();
        UploadNewTextures(list.Quads);
        if (list.LetsGoOfUnseen)
            textures.LetGoOfUnseen();
        device.Clear(Convert(list.Background.WithAlpha(1)));
        device.RasterizerState = clipping;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.PointClamp;
        effect.CurrentTechnique.Passes[0].Apply();

        for (var quads = list.Quads; !quads.IsEmpty;)
        {
            int count = 1;
            while (count < Math.Min(quads.Length, MostQuadsInRun) && CanShareRun(quads[0], quads[count]))
                count++;
            DrawRun(quads[..count]);
            quads = quads[count..];
        }
    }

    private void UploadNewTextures(ReadOnlySpan<Quad> quads)
    {
        Engine.Graphics.Texture? last = null;
        bool wasSilhouette = false;
        foreach (ref readonly var quad in quads)
        {
            bool isSilhouette = quad.Blend == Blend.Silhouette;
            if (quad.Texture == last && isSilhouette == wasSilhouette)
                continue;
            (last, wasSilhouette) = (quad.Texture, isSilhouette);
            textures.Get(quad.Texture, isSilhouette);
        }
    }

    private static bool CanShareRun(in Quad a, in Quad b) =>
        a.Texture == b.Texture && a.Blend == b.Blend && a.Clip == b.Clip;

    private static Xna.Color Convert(Color color) => new(color.R, color.G, color.B, color.A);

    private static BlendState MakeBlend(Xna.Graphics.Blend below) => new()
    {
        ColorSourceBlend = Xna.Graphics.Blend.SourceAlpha,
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

    private void DrawRun(ReadOnlySpan<Quad> run)
    {
        ref readonly var first = ref run[0];
        var texture = textures.Get(first.Texture, first.Blend == Blend.Silhouette);
        var size = new Vector2(texture.Width, texture.Height);
        int count = 0;
        foreach (ref readonly var quad in run)
        {
            var (min, max, color) = (quad.Region.Min / size, quad.Region.Max / size, Convert(quad.Color));
            vertices[count++] = new(new Vector3(quad.TopLeft, 0), color, min);
            vertices[count++] = new(new Vector3(quad.TopRight, 0), color, new Vector2(max.X, min.Y));
            vertices[count++] = new(new Vector3(quad.BottomLeft, 0), color, new Vector2(min.X, max.Y));
            vertices[count++] = new(new Vector3(quad.BottomRight, 0), color, max);
        }

        var clip = first.Clip;
        device.ScissorRectangle = new((int)clip.Min.X, (int)clip.Min.Y, (int)clip.Width, (int)clip.Height);
        device.BlendState = first.Blend == Blend.Additive ? additive : over;
        device.Textures[0] = texture;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count, indices, 0, run.Length * 2);
    }
}
