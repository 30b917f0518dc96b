/*
 * Shoots the level and draws a pilot's report over the shot: first the path, then the wounds, and
 * last a ring where a failed run ended, so that later marks lie on top.
 */
using Tamberlow.Bake.Drawing;
using Tamberlow.Dev.Shots;
using Tamberlow.Pilot.Runs;

namespace Tamberlow.Dev.Piloting;

/// <summary>
/// The pilot's path over the level's picture: from yellow to blue as time goes on, with wounds in red.
/// </summary>
public static class PathPicture
{
    private const float LongestStride = 2;
    private const float WoundRadius = 5;
    private const float EndRadius = 12;

    private static readonly Ink First = Ink.Parse("#ffff00");
    private static readonly Ink Last = Ink.Parse("#00ffff");
    private static readonly Ink Wound = Ink.Parse("#ff2020");

    public static Picture Draw(string key, LevelReport report)
    {
        var library = WorkingCopy.Library();
        library.Unbind();
        var studio = new Studio(library, key);
        var area = studio.Bounds;
        var picture = studio.Shoot(area, zoom: 1);
        var path = report.Path;
        for (int i = 1; i < path.Count; i++)
        {
            // A leap of 2 units or more between two points is left undrawn, so that it does not
            // show as a line across the level.
            if (Vector2.Distance(path[i - 1], path[i]) < LongestStride)
                picture.Stroke(Pixel(path[i - 1]), Pixel(path[i]), 1, 1, Ink.Mix(First, Last, (float)i / path.Count));
        }

        foreach (var wound in report.Wounds)
            picture.Stroke(Pixel(wound), Pixel(wound), WoundRadius, WoundRadius, Wound);
        if (report.Failure is not null && path.Count > 0)
            picture.Arc(Pixel(path[^1]).X, Pixel(path[^1]).Y, EndRadius, 3, 0, 360, Wound);
        return picture;

        // World y grows upwards and picture y downwards, so y is measured from the area's top, and
        // the half unit lifts the mark above the feet. With the top at 10 and feet at 4, the mark
        // lies 5.5 units down, before scaling to pixels.
        Vector2 Pixel(Vector2 feet) =>
            new Vector2(feet.X - area.Min.X, area.Max.Y - feet.Y - 0.5f) * Sprite.PixelsPerUnit;
    }
}
