/*
 * Draws debug lines into a software-rendered picture and checks them pixel by pixel, then checks
 * when gizmos add lines and where these stand in the drawing order. The picture is 1280 by 720
 * with the camera at its middle, so a world point lies at column 640 + x * pixelsPerUnit and row
 * 360 - y * pixelsPerUnit.
 */
namespace Tamberlow.Engine.Tests.Graphics;

public sealed class DebugLinesTests
{
    private const string Room = """
        Room:
          children:
            Camera: { Camera: { OrthoSize: 5 } }
            Marker: { BoxCollider: { Size: [2, 1] } }
            Screen: { position: [0.5, 0.5], SpriteRenderer: { Sprite: White, SortingLayer: UI } }
        """;

    /// <summary>
    /// RowsInked looks for exactly this colour as 255, 0, 255, so the two must change together.
    /// </summary>
    private static readonly Color Ink = new(1, 0, 1);

    // 720 pixels high: 36 screen pixels to a unit at half size 10, and 72 at 5, so two and four to a pixel of the art.
    [Theory]
    [InlineData(10, 1)]
    [InlineData(5, 2)]
    public void ALineFillsWholePixelsUnderItAndKeepsItsWidthAlongASlope(float orthoSize, int width)
    {
        using var scratch = new Scratch(Room);
        var room = scratch.Host.Spawn("Room");
        // The white sprite lies on the UI layer, which is drawn over the lines, and could hide
        // some of the pixels that are counted.
        room.Child("Screen")!.SetActive(false);
        var camera = room.Child("Camera")!.Require<Camera>();
        camera.OrthoSize = orthoSize;
        float pixelsPerUnit = 720 / (2 * orthoSize);
        scratch.Host.Step();

        var lines = DebugLines.Current;
        lines.Line(new Vector2(-2, 1.3f), new Vector2(1, 1.3f), Ink);
        lines.Line(new Vector2(-2, -3), new Vector2(2, -1), Ink);
        var picture = SoftwareRenderer.Render(scratch.Host.Stage);

        // The flat line: the columns from the one its start lies in to its end's, the rows from the one it lies in.
        var (left, row) = ((int)(640 - 2 * pixelsPerUnit), (int)MathF.Floor(360 - 1.3f * pixelsPerUnit));
        // At half size 10 a unit has 36 pixels, which gives columns 568 to 676 and row 313. At 5
        // it has 72, which gives columns 496 to 712 and rows 266 and 267.
        var right = (int)(640 + 1 * pixelsPerUnit);
        // The loop takes in one column beyond each end, which must be bare, so a line that is too
        // long fails as well.
        for (int x = left - 1; x <= right + 1; x++)
        {
            var inked = RowsInked(picture, x, row - 4, row + 4);
            Assert.Equal(x < left || x > right ? [] : Enumerable.Range(row, width), inked);
        }

        // The sloping one: every column gets one run of the width, on the line or a pixel off it.
        for (int x = (int)(640 - 2 * pixelsPerUnit); x < (int)(640 + 2 * pixelsPerUnit); x++)
        {
            // The line is y = x / 2 - 2, taken at the middle of the pixel column, and rows grow
            // downwards. At column 640 and half size 10 this gives about 431.75.
            float ideal = 360 + (2 - ((x + 0.5f - 640) / pixelsPerUnit / 2)) * pixelsPerUnit;
            var inked = RowsInked(picture, x, (int)ideal - 8, (int)ideal + 8);
            Assert.Equal(width, inked.Count);
            // Together with the count this proves that the run has no gap.
            Assert.Equal(inked[0] + width - 1, inked[^1]);
            Assert.InRange(inked[0], ideal - 1.5f, ideal + 0.5f);
        }
    }

    [Fact]
    public void GizmosDrawOnlyWhileSwitchedOnAndTheLinesGoUnderTheScreens()
    {
        using var scratch = new Scratch(Room);
        var room = Marked(scratch.Host.Spawn("Room"));
        var drawing = scratch.Host.Stage.Service<DrawSystem>();
        scratch.Host.Step();
        Assert.True(DebugLines.Current.Lines.IsEmpty);

        DebugLines.Current.Enabled = true;
        scratch.Host.Step();
        Assert.Equal(4, DebugLines.Current.Lines.Length);
        var shadow = new Color(0, 0, 0, 0.55f);
        // The box has four edges, each with a shadow and a coloured quad. The shadows all come
        // first, so none of them darkens a line, and the white screen sprite comes last, on top.
        Assert.Equal(
            [shadow, shadow, shadow, shadow, Ink, Ink, Ink, Ink, Color.White],
            drawing.Build().Quads.ToArray().Select(quad => quad.Color));

        // One that comes alive later draws too.
        Marked(scratch.Host.Spawn("Room"));
        scratch.Host.Step();
        Assert.Equal(8, DebugLines.Current.Lines.Length);

        DebugLines.Current.Enabled = false;
        scratch.Host.Step();
        Assert.True(DebugLines.Current.Lines.IsEmpty);
        Assert.Equal([Color.White, Color.White], drawing.Build().Quads.ToArray().Select(quad => quad.Color));
        // The first room's marker was called in just the two steps taken while gizmos were on.
        Assert.Equal(2, BoxMarker.Drawn(room));
    }

    private static SceneObject Marked(SceneObject room)
    {
        room.Child("Marker")!.Add<BoxMarker>();
        return room;
    }

    /// <summary>
    /// Looks at the rows from top to bottom, both limits included, so the list is in ascending
    /// order. A pixel has four bytes, of which the alpha is not compared.
    /// </summary>
    private static List<int> RowsInked(Texture picture, int x, int from, int to)
    {
        List<int> rows = [];
        for (int y = from; y <= to; y++)
        {
            var pixel = picture.Pixels.AsSpan((y * picture.Width + x) * 4, 3);
            if (pixel[0] == 255 && pixel[1] == 0 && pixel[2] == 255)
                rows.Add(y);
        }

        return rows;
    }

    /// <summary>Outlines the collider of its object.</summary>
    private sealed class BoxMarker : Component
    {
        private int drawn;

        public static int Drawn(SceneObject room) => room.Child("Marker")!.Require<BoxMarker>().drawn;

        protected override void OnDrawGizmos()
        {
            drawn++;
            DebugLines.Current.Outline(Require<Collider>(), Ink);
        }
    }
}
