/*
 * Makes the finished frames of one entry, either from its own grids of letters or from the frames
 * of another entry. Compose chooses between Draw and Derive; both put the frames through Transform
 * for swap, flip and turn, but Derive lays the entry's grids on top afterwards. Dress then sets
 * pivot, border and outline, and the key comes last. Mistakes in the options are thrown as
 * BakeException.
 */
using System.Globalization;

namespace Tamberlow.Bake.Grids;

/// <summary>Draws the frames of one entry and applies its options.</summary>
public sealed class GridComposer(GridEntry entry)
{
    private const int QuarterTurn = 90;

    private static readonly Dictionary<string, Pivot> NamedPivots = new()
    {
        ["centre"] = Pivot.Centre,
        ["bottom"] = Pivot.Bottom,
        ["top"] = Pivot.Top,
        ["left"] = Pivot.Left,
        ["right"] = Pivot.Right,
        ["bottom-left"] = Pivot.BottomLeft,
        ["top-left"] = Pivot.TopLeft,
    };

    /// <summary>
    /// Null originals mean that the entry draws its own pixels.
    /// </summary>
    public List<GridFrame> Compose(List<GridFrame>? originals)
    {
        var frames = originals is null ? Draw() : Derive(originals);
        string[]? names = entry.Get("names")?.Split(',');
        // Without names of its own, an entry takes over the last part of each original key, so
        // "hero/walk" gives "walk". This needs equal counts; overlays that multiply a single frame
        // get numbers instead.
        if (names is null && originals?.Count == frames.Count && frames.Count > 1)
            names = [.. originals.Select(frame => frame.Key[(frame.Key.LastIndexOf('/') + 1)..])];
        if (names is not null && names.Length != frames.Count)
            throw new BakeException($"{names.Length} names for {frames.Count} frames");

        return [.. frames.Select((frame, index) => Dress(frame) with { Key = KeyOf(index) })];

        // For the key "door", names give "door/open", several unnamed frames give "door/0",
        // "door/1", and a single unnamed frame is plain "door".
        string KeyOf(int index) =>
            names is not null ? $"{entry.Key}/{names[index]}" : frames.Count > 1 ? $"{entry.Key}/{index}" : entry.Key;
    }

    private List<GridFrame> Draw()
    {
        if (entry.Grids.Count == 0)
            throw new BakeException($"'{entry.Key}' has neither pixels nor from=");
        return [.. entry.Grids.Select(rows => Transform(new GridFrame(entry.Key, Draw(rows), Pivot.Centre)))];
    }

    private Picture Draw(List<string> rows)
    {
        // Numbered frames share one size, so that an animation does not jitter.
        var peers = entry.Has("names") ? [rows] : entry.Grids;
        int width = peers.SelectMany(grid => grid).Max(row => row.Length);
        int height = peers.Max(grid => grid.Count);
        if (entry.Has("size"))
        {
            // The size may only add room, never cut the grid.
            float[] size = Numbers("size", 2);
            if (width > size[0] || height > size[1])
                throw new BakeException($"the grid is {width}x{height}, larger than size={entry.Get("size")}");
            (width, height) = ((int)size[0], (int)size[1]);
        }

        // A shorter grid stands on the bottom edge: 6 rows in a height of 8 start at row 2. Short
        // rows keep to the left.
        var picture = Overlay(new Picture(width, height), rows, 0, height - rows.Count);
        if (entry.Get("mirror") is not { } mirror)
            return picture;
        // With "odd" both halves share the middle column, so a width of 8 becomes 15; any other
        // value repeats that column and gives 16.
        int right = mirror == "odd" ? width - 1 : width;
        return new Picture(right + width, height).Stamp(picture.FlippedX(), right, 0).Stamp(picture, 0, 0);
    }

    private List<GridFrame> Derive(List<GridFrame> originals)
    {
        // The originals are transformed before the overlays go on, so overlays and at= are written
        // for the picture as already flipped and turned.
        var frames = originals.ConvertAll(Transform);
        var grids = entry.Grids;
        if (grids.Count == 0)
            return frames;
        // Counts must agree unless one side has a single item, which is then repeated: 1 frame
        // with 3 grids gives 3 frames.
        if (frames.Count != grids.Count && frames.Count > 1 && grids.Count > 1)
            throw new BakeException($"{grids.Count} overlays for {frames.Count} frames");

        float[] at = entry.Has("at") ? Numbers("at", 2) : [0, 0];
        return
        [
            .. Enumerable.Range(0, Math.Max(frames.Count, grids.Count))
                .Select(i => Overlay(frames[i % frames.Count], grids[i % grids.Count], (int)at[0], (int)at[1])),
        ];
    }

    private GridFrame Overlay(GridFrame frame, List<string> rows, int x, int y)
    {
        // The frame grows where the overlay sticks out. A 4 wide overlay at x = 14 on a 16 wide
        // frame adds 2 columns on the right; at x = -2 it adds 2 on the left and is then painted
        // from column 0.
        int right = Math.Max(0, x + rows.Max(row => row.Length) - frame.Picture.Width);
        int bottom = Math.Max(0, y + rows.Count - frame.Picture.Height);
        frame = frame.Grown(Math.Max(0, -x), bottom, right, Math.Max(0, -y));
        // Painting changes a picture in place, and several overlays may share one frame, so each
        // needs its own copy.
        return frame with { Picture = Overlay(frame.Picture.Copy(), rows, Math.Max(0, x), Math.Max(0, y)) };
    }

    private Picture Overlay(Picture picture, List<string> rows, int left, int top)
    {
        foreach (var (y, row) in rows.Index())
        {
            // Full stops are skipped because painting clear ink would erase the picture below.
            foreach (var (x, letter) in row.Index().Where(pixel => pixel.Item != Palette.Transparent))
                picture.Pixel(left + x, top + y, entry.InkOf(letter));
        }

        return picture;
    }

    private GridFrame Transform(GridFrame frame)
    {
        // Swaps run in turn, each on the result of the last: a:b,b:c turns a into c. Within one
        // swap the letters change together, so ab:ba exchanges them.
        foreach (string swap in entry.Get("swap")?.Split(',') ?? [])
        {
            if (swap.Split(':') is not [var from, var to])
                throw new BakeException("write swap=old:new, such as swap=ghi:BCD");
            var picture = frame.Picture.Swapped([.. from.Select(entry.InkOf)], [.. to.Select(entry.InkOf)]);
            frame = frame with { Picture = picture };
        }

        // The flip comes before the turn; the other order would give a different picture for a
        // quarter turn.
        frame = entry.Get("flip") switch
        {
            null => frame,
            "x" => frame.FlippedX(),
            "y" => frame.FlippedY(),
            _ => throw new BakeException("write flip=x or flip=y"),
        };

        int degrees = entry.Has("turn") ? (int)Numbers("turn", 1)[0] : 0;
        if (degrees is not (0 or 90 or 180 or 270))
            throw new BakeException("write turn=90, turn=180 or turn=270");
        for (; degrees > 0; degrees -= QuarterTurn)
            frame = frame.Turned();
        return frame;
    }

    /// <summary>
    /// An option that is absent keeps what the frame has, so a derived entry inherits it. A bare
    /// outline takes the palette's outline letter, and "none" removes an inherited one.
    /// </summary>
    private GridFrame Dress(GridFrame frame) => frame with
    {
        Pivot = entry.Get("pivot") is { } pivot ? ReadPivot(pivot) : frame.Pivot,
        Border = entry.Get("border") is { } border ? ReadBorder(border) : frame.Border,
        Outline = entry.Get("outline") switch
        {
            null => frame.Outline,
            "" => entry.InkOf(Palette.OutlineLetter),
            "none" => null,
            [var letter] => entry.InkOf(letter),
            _ => throw new BakeException("write outline, outline=<letter> or outline=none"),
        },
    };

    private Pivot ReadPivot(string text)
    {
        if (NamedPivots.TryGetValue(text, out var named))
            return named;
        if (!text.Contains(','))
            throw new BakeException($"a pivot is x,y or one of {string.Join(", ", NamedPivots.Keys)}");
        float[] point = Numbers("pivot", 2);
        return Pivot.At(point[0], point[1]);
    }

    private Border ReadBorder(string text)
    {
        // One number alone goes to the single-value Border; otherwise four are needed.
        if (!text.Contains(','))
            return new Border((int)Numbers("border", 1)[0]);
        float[] sides = Numbers("border", 4);
        return new Border((int)sides[0], (int)sides[1], (int)sides[2], (int)sides[3]);
    }

    /// <summary>
    /// Splits at commas and at "x", so 16x24 and 16,24 read alike. Callers first make sure that the
    /// option is present. The invariant culture keeps the full stop as the decimal sign on every
    /// machine.
    /// </summary>
    private float[] Numbers(string option, int count)
    {
        string[] words = entry.Options[option].Split(',', 'x');
        if (words.Length != count || !words.All(word => float.TryParse(word, CultureInfo.InvariantCulture, out _)))
            throw new BakeException($"{option}= needs {count} number(s), not '{entry.Options[option]}'");
        return [.. words.Select(word => float.Parse(word, CultureInfo.InvariantCulture))];
    }
}
