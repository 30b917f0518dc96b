using System.Collections.Concurrent;

namespace Tamberlow.Game.Tests.UI;

/// <summary>
/// Where letters crowd what is round them, as the eye sees it: every letter's ink, outline and shadow included and
/// whichever font it came from, must keep a UI pixel inside the bevel of the button, tab, cap or panel that holds it,
/// and clear of the letters of the lines beside it and of the other texts and icons on the same face.
/// </summary>
internal static class InkClearance
{
    private static readonly ConcurrentDictionary<Sprite, Insets> Bevels = [];
    private static readonly ConcurrentDictionary<Sprite, Rect> Opaque = [];

    /// <summary>What crowds, in the texts drawn at the last build of the draw lists, each named with its face.</summary>
    public static IEnumerable<string> CrowdedInk(this GameRun game)
    {
        var texts = game.VisibleTexts().Where(text => text.InkMarks.Count > 0);
        foreach (var group in texts.GroupBy(FaceOf))
        {
            var rect = group.Key?.Require<UiRect>() ?? group.First().Require<UiRect>();
            var pixel = rect.ScreenRect.Height / rect.Size.Y;
            var where = group.Key?.SceneObject.Path ?? "its own";
            var room = group.Key is { } face ? Inside(face, rect, pixel).Grown(-pixel + 0.01f) : default(Rect?);
            foreach (var text in group)
            {
                var stray = text.InkMarks.Select(mark => mark.Area).Where(area => room is { } inside && !Within(area, inside));
                if (stray.Any())
                {
                    var ink = stray.Aggregate((one, other) => one.Union(other));
                    yield return $"'{text.Value}' comes within a pixel of the bevel of {where}: ink {ink.Min} to {ink.Max}, "
                        + $"clear room {room!.Value.Min} to {room.Value.Max}";
                }

                var lines = text.InkMarks.ToLookup(mark => mark.Line);
                foreach (var line in lines)
                {
                    if (lines[line.Key + 1].Any(below => line.Any(above => Crowd(above.Area, below.Area, pixel))))
                        yield return $"'{text.Value}' has its lines {line.Key + 1} and {line.Key + 2} crowded on {where}";
                }
            }

            if (group.Key is not { } shown)
                continue;

            var icons = shown.GetAllInChildren<Image>().Where(icon => icon.Mode == ImageMode.Native && icon.Enabled
                && icon.Color.A > 0 && icon.Sprite is not null && PlayerEyes.IsShown(icon.SceneObject)).ToList();
            foreach (var (text, icon) in group.SelectMany(text => icons.Select(icon => (text, icon))))
            {
                var picture = PictureOf(icon, pixel);
                if (text.InkMarks.Any(mark => Crowd(mark.Area, picture, pixel)))
                    yield return $"'{text.Value}' crowds the icon {icon.SceneObject.Name} on {where}";
            }

            foreach (var (text, other) in group.SelectMany(text => group.Select(other => (text, other))))
            {
                if (string.CompareOrdinal(text.SceneObject.Path, other.SceneObject.Path) < 0
                    && text.InkMarks.Any(mark => other.InkMarks.Any(near => Crowd(mark.Area, near.Area, pixel))))
                {
                    yield return $"'{text.Value}' crowds '{other.Value}' on {where}";
                }
            }
        }
    }

    private static bool Within(Rect area, Rect room) => room.Contains(area.Min) && room.Contains(area.Max);

    /// <summary>On the screen, the pixels of an icon drawn at its own size that are not clear.</summary>
    private static Rect PictureOf(Image icon, float pixel)
    {
        var sprite = icon.Sprite!;
        var opaque = Opaque.GetOrAdd(sprite, MeasureOpaque);
        var corner = icon.Require<UiRect>().ScreenRect.Center - (sprite.PixelSize * pixel / 2);
        return new Rect(corner + (opaque.Min * pixel), corner + (opaque.Max * pixel));
    }

    private static Rect MeasureOpaque(Sprite sprite)
    {
        var (x, y) = ((int)sprite.Region.Min.X, (int)sprite.Region.Min.Y);
        var pixels = sprite.Texture.Pixels;
        Rect? found = null;
        for (var row = 0; row < (int)sprite.Region.Height; row++)
        {
            for (var column = 0; column < (int)sprite.Region.Width; column++)
            {
                if (pixels[((((y + row) * sprite.Texture.Width) + x + column) * 4) + 3] == 0)
                    continue;

                var one = new Rect(column, row, 1, 1);
                found = found is { } area ? area.Union(one) : one;
            }
        }

        return found ?? default;
    }

    /// <summary>The face inside its bevel, on the screen.</summary>
    private static Rect Inside(Image face, UiRect rect, float pixel)
    {
        // The painter draws a face from whole pixels, as it does the letters.
        static Vector2 Snapped(Vector2 point) =>
            Vector2.Round(point + new Vector2(0.51f), MidpointRounding.ToNegativeInfinity);
        var bevel = BevelOf(face.Sprite!);
        return new Rect(
            Snapped(rect.ScreenRect.Min) + (new Vector2(bevel.Left, bevel.Top) * pixel),
            Snapped(rect.ScreenRect.Max) - (new Vector2(bevel.Right, bevel.Bottom) * pixel));
    }

    /// <summary>Two letters closer than a pixel where one stands over the other, or side by side.</summary>
    private static bool Crowd(Rect one, Rect other, float pixel) => one.Grown(pixel - 0.01f).Overlaps(other);

    /// <summary>The nearest picture behind a text that has a frame: the face that its letters stand on.</summary>
    private static Image? FaceOf(Text text)
    {
        for (var node = text.SceneObject.Parent; node is not null; node = node.Parent)
        {
            if (node.Get<Image>() is { Sprite: { } sprite, Mode: ImageMode.Sliced or ImageMode.Tiled } image
                && sprite.Border != default && image.Enabled && image.Color.A > 0)
            {
                return image;
            }
        }

        return null;
    }

    /// <summary>
    /// How far each side's bevel reaches, in the sprite's pixels: from the edge, along the middle of the side, to the
    /// first pixel of the colour that the nine-slice stretches over the face, and never past the border.
    /// </summary>
    private static Insets BevelOf(Sprite sprite) => Bevels.GetOrAdd(sprite, Measure);

    private static Insets Measure(Sprite sprite)
    {
        var (x, y) = ((int)sprite.Region.Min.X, (int)sprite.Region.Min.Y);
        var (width, height) = ((int)sprite.Region.Width, (int)sprite.Region.Height);
        var border = sprite.Border;
        var pixels = sprite.Texture.Pixels;
        int Color(int column, int row) =>
            BitConverter.ToInt32(pixels, (((y + row) * sprite.Texture.Width) + x + column) * 4);

        // The stretched middle, or where the borders meet when they leave none.
        int column = Math.Clamp((int)(border.Left + width - border.Right) / 2, 0, width - 1);
        int row = Math.Clamp((int)(border.Top + height - border.Bottom) / 2, 0, height - 1);
        int face = Color(column, row);
        int Reach(float most, Func<int, int> along)
        {
            var depth = 0;
            while (depth < most && along(depth) != face)
                depth++;

            return depth;
        }

        return new Insets(
            Reach(border.Left, depth => Color(depth, row)),
            Reach(border.Bottom, depth => Color(column, height - 1 - depth)),
            Reach(border.Right, depth => Color(width - 1 - depth, row)),
            Reach(border.Top, depth => Color(column, depth)));
    }
}
