using System.Globalization;

namespace Tamberlow.Bake.Grids;

/// <summary>
/// The poses that <c>sway=most,step</c> asks for: the sprite leaning to either side at every step out to the most
/// degrees, under keys such as <c>Bush.1@-14</c>, which the game draws in place of turning the sprite.
/// </summary>
public static class GridSway
{
    /// <summary>The frame itself, and then its poses leaning anticlockwise for a positive angle.</summary>
    public static IEnumerable<GridFrame> WithPoses(GridEntry entry, GridFrame frame)
    {
        yield return frame;
        if (entry.Get("sway") is not { } text)
            yield break;
        if (text.Split(',') is not [var mostText, var stepText]
            || !int.TryParse(mostText, CultureInfo.InvariantCulture, out int most)
            || !int.TryParse(stepText, CultureInfo.InvariantCulture, out int step) || most <= 0 || step <= 0)
        {
            throw new BakeException("write sway=<most degrees>,<step>, such as sway=14,2", entry.Place);
        }

        for (int degrees = -most; degrees <= most; degrees += step)
        {
            if (degrees != 0)
                yield return Leaning(frame, degrees) with { Key = $"{frame.Key}@{degrees}" };
        }
    }

    // A turned picture breaks its pixels into mixed sizes; a leaning one moves each row sideways by whole pixels, more
    // the higher it stands over the pivot, so that the foot stays planted and every pixel stays square.
    private static GridFrame Leaning(GridFrame frame, int degrees)
    {
        var picture = frame.Picture;
        var pivot = frame.Finish().Pivot - (frame.Outline is null ? Vector2.Zero : Vector2.One);
        float slope = MathF.Tan(degrees * MathF.PI / 180);
        int[] shifts = [.. Enumerable.Range(0, picture.Height)
            .Select(row => (int)MathF.Round(-(picture.Height - row - 0.5f - pivot.Y) * slope))];
        int left = Math.Max(0, -shifts.Min());
        int right = Math.Max(0, shifts.Max());

        var leaning = new Picture(picture.Width + left + right, picture.Height);
        foreach (var (row, shift) in shifts.Index())
            leaning.Stamp(picture.Cropped(0, row, picture.Width, 1), left + shift, row);
        return frame with { Picture = leaning, Pivot = Pivot.At(pivot.X + left, pivot.Y) };
    }
}
