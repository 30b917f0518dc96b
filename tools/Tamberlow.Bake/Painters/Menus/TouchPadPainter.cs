/*
 * Draws three sizes of button as separate discs and rims, plus one knob. A rim is a ring with a
 * cleared middle, so a disc placed under it shows through. The disc's radius falls between the
 * ring's inner and outer ones, which hides its edge: for size 22 it is 20, between 18.5 and 21.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>The round touch controls. The disc is white, because the game tints it; the face lies over it.</summary>
public sealed class TouchPadPainter() : Painter("menus/touch")
{
    public override void Paint(Sheet sheet)
    {
        foreach (var (name, radius) in new[] { ("Small", 22), ("Large", 28), ("Stick", 46) })
        {
            sheet.Add($"Touch/Disc.{name}", Disc(radius, 'w'));
            sheet.Add($"Touch/Disc.{name}.Pressed", Disc(radius, Ink.Faded('w', 0.4f)));
            sheet.Add($"Touch/Rim.{name}", Rim(radius));
        }

        var steel = Palette.Ramp("w543");
        var knob = new Picture(40, 40).Ellipse(20, 20, 19, 19, (x, y) =>
            Dither.Shade(steel, Vector2.Distance(new(x, y), new(13, 11)) / 32, x, y));
        sheet.Add("Touch/Knob", knob.Arc(20, 20, 11, 1, 0, 360, '3').Outline('K'));
    }

    private static Picture Disc(int radius, Ink ink) =>
        new Picture(2 * radius, 2 * radius).Ellipse(radius, radius, radius - 2, radius - 2, ink);

    /// <summary>
    /// Clearing comes before the outline, so the outline follows the inner edge too.
    /// </summary>
    private static Picture Rim(int radius) => new Picture(2 * radius, 2 * radius)
        .Ellipse(radius, radius, radius - 1, radius - 1, (x, y) =>
            x + y < 1.6f * radius ? 'w' : x + y < 2.5f * radius ? '5' : '4')
        .Ellipse(radius, radius, radius - 3.5f, radius - 3.5f, '.')
        .Outline('K');
}
