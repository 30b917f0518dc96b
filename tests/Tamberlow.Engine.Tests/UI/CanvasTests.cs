/*
 * Checks how canvases are scaled, placed, faded and drawn, on the Tests/Sampler content opened by
 * a UiBench. Tests change the scene or the window, step the host where the layout has to follow,
 * and inspect objects or the quads returned by Draw.
 */
namespace Tamberlow.Engine.Tests.UI;

public sealed class CanvasTests : IDisposable
{
    private readonly UiBench ui = new("Tests/Sampler");

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData(1280, 720, 2)]
    [InlineData(1024, 768, 2)]
    [InlineData(1365, 767, 2)]
    [InlineData(2560, 1080, 3)]
    public void EveryWindowGetsWholePixelsAndNoTextOverflows(int width, int height, float scale)
    {
        ui.Host.Stage.DisplaySize = new Vector2Int(width, height);
        ui.Host.Step();

        Assert.Equal(scale, Canvas.ScreenScale);
        Assert.DoesNotContain(ui.Host.Stage.FindAll<Text>(), text => text.Overflows);
        // Odd window sizes such as 1365 by 767 have a centre between pixels, so the corners are
        // checked after rounding to catch halves.
        Assert.All(ui.Draw().ToArray(), quad =>
        {
            Assert.True(Vector2.Distance(quad.TopLeft, Vector2.Round(quad.TopLeft)) < 0.01f);
            Assert.True(Vector2.Distance(quad.BottomRight, Vector2.Round(quad.BottomRight)) < 0.01f);
        });
    }

    [Fact]
    public void AUiObjectStandsInTheWorldWhereItIsSeenAndCanBeMovedThere()
    {
        var camera = Camera.Main!;
        Assert.InRange(Vector2.Distance(ui.Centre("Play"), camera.WorldToScreen(ui.Object("Play").Position)), 0, 1);

        var panel = ui.Find<UiRect>("Languages");
        // Converts 20 canvas units to screen pixels and then to world units; the anchored x must
        // grow by those 20 to 26.
        panel.Position += new Vector2(20 * Canvas.ScreenScale / camera.PixelsPerUnit, 0);
        ui.Host.Step(2);
        Assert.Equal(26, panel.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void AGroupFadesTheCanvasesNestedInIt()
    {
        ui.Object("Popup").SetActive(true);
        ui.Object("Sampler").Add<CanvasGroup>().Alpha = 0.25f;
        // The brightest quad decides: one that ignored the group would exceed 0.25.
        Assert.Equal(0.25f, ui.Draw().ToArray().Max(quad => quad.Color.A));
    }

    [Fact]
    public void AWorldTextIsCentredOnItsObjectAndNeverMirrored()
    {
        // With the sampler hidden, the quads drawn are the letters of the world text.
        ui.Object("Sampler").SetActive(false);
        var speaker = new SceneObject("Speaker") { Position = Camera.Main!.Position, LocalScale = new Vector2(-1, 1) };
        speaker.Add(new WorldText { Value = "-25", Style = TextStyle.Plain });

        var letters = ui.Draw().ToArray();
        Assert.All(letters, letter => Assert.True(letter.TopRight.X > letter.TopLeft.X));
        Assert.Equal(Display.Width / 2f, (letters[0].TopLeft.X + letters[^1].TopRight.X) / 2, 1f);
    }
}
