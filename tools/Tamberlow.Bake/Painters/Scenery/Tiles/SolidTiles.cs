namespace Tamberlow.Bake.Painters;

/// <summary>A solid material as a tile set: outlined, capped, and sinking stone by stone into a calm core.</summary>
public sealed class SolidTiles(Stonework stones, Ink[] ramp, Ink core)
{
    private const int Size = TileCase.Size;
    private const int Overhang = 3;
    private const int CapCreep = 4;

    // A stone whose middle lies this many pixels deep has faded this far into the core.
    private static readonly (float Depth, float Fade)[] Fades =
        [(27, 0.93f), (22, 0.82f), (16, 0.64f), (10, 0.36f), (0, 0)];

    /// <summary>What lies on top, by x in the pattern and y below the surface (from -3).</summary>
    public Brush? Cap { get; init; }

    /// <summary>How far the cap sags over an outer corner.</summary>
    public int Droop { get; init; }

    /// <summary>The radius of outer corners. Rounded ground is also notched at its joints.</summary>
    public float Rounding { get; init; }

    public void AddTo(Sheet sheet, string prefix)
    {
        int across = stones.Width / Size;
        int rows = stones.Height / Size;
        foreach (var tile in TileCase.All)
        {
            Add("Edge", (left, top) => Edge(tile, left, top));
            Add("Core", (left, top) =>
                Picture.From(Size, Size, (x, y) => Stone(tile, x, y, stones[left + x, top + y], Size)));

            void Add(string kind, Func<int, int, Picture> paint) => sheet.AddFrames(
                $"{prefix}/{kind}{tile.Number}", across * rows,
                variant => paint(variant % across * Size, (rows - 1 - variant / across) * Size), Pivot.BottomLeft);
        }
    }

    /// <summary>A few stones that show out of the core, to be strewn through thick ground.</summary>
    public Picture Outcrop(int seed) => Picture.From(2 * Size + 8, 2 * Size, (x, y) =>
    {
        var pixel = stones[x + seed * 19, y + seed * 11];
        var fromMiddle = new Vector2(x - Size - 4, y - Size) - pixel.Offset;
        float distance = (fromMiddle / new Vector2(11, 8)).Length();
        float fade = pixel.Tone == Tone.Joint ? 1 : 0.68f + distance * 0.16f;
        return distance < 1 ? Ink.Mix(ramp[(int)pixel.Tone], core, fade) : null;
    });

    private Ink Stone(TileCase tile, int x, int y, StonePixel pixel, int depthOfRim)
    {
        float depth = depthOfRim + tile.Depth(new Vector2(x, y) - pixel.Offset) + (pixel.Chance - 0.5f) * 7;

        // A long stone must have faded out by the end of the second tile, which is as far as a tile can see.
        depth = MathF.Max(depth, Fades[0].Depth - 3 * (2 * Size - 1 - depthOfRim - tile.Depth(new Vector2(x, y))));
        float fade = Array.Find(Fades, step => depth >= step.Depth).Fade;
        return Ink.Mix(ramp[(int)pixel.Tone], core, pixel.Chance < 0.3f ? MathF.Max(fade, 0.16f) : fade);
    }

    private Picture Edge(TileCase tile, int left, int top)
    {
        int above = Cap is not null && tile.IsOpen(0, -1) ? Overhang : 0;
        return Picture.From(Size, Size + above, (x, row) =>
        {
            int y = row - above;
            if (y < 0)
                return IsInside(x, 0) && DepthAt(x, Size / 2) > 1 ? Cap!(left + x, y) : null;
            if (!IsInside(x, y))
                return DepthAt(x, y) > 0 ? Palette.OutlineLetter : null;
            bool sideRim = !IsInside(x - 1, y) || !IsInside(x + 1, y);
            if (sideRim || !IsInside(x, y + 1) || (Cap is null && !IsInside(x, y - 1)))
                return Palette.OutlineLetter;
            var pixel = stones[left + x, top + y];
            if (pixel.Tone != Tone.Joint)
                pixel = pixel with { Tone = RimLight(x, y) ?? pixel.Tone };
            var stone = Stone(tile, x, y, pixel, 0);
            return CapAt(tile, x, y, left)?.Over(stone) ?? stone;
        });

        float DepthAt(int x, int y) => tile.RoundedDepth(new Vector2(x, y), Rounding);

        bool IsInside(int x, int y) => DepthAt(x, y) is > 0 and var depth
            && (depth > 1 || Rounding == 0 || (above > 0 && y < Size / 2)
                || stones[left + x, top + y].Tone > Tone.Joint);

        Tone? RimLight(int x, int y) =>
            !IsInside(x, y - 2) ? Tone.Glint
            : !IsInside(x - 2, y) ? Tone.Light
            : !IsInside(x + 2, y) || !IsInside(x, y + 2) ? Tone.Shade
            : null;
    }

    private Ink? CapAt(TileCase tile, int x, int y, int left)
    {
        var (side, fromSide) = x < Size / 2 ? (-1, x) : (1, Size - 1 - x);
        if (tile.IsOpen(0, -1))
        {
            int sag = tile.IsOpen(side, 0) ? Math.Max(Droop - fromSide / 2, 0) : 0;
            return Cap?.Invoke(left + x, y < 2 ? y : Math.Max(y - sag, 2));
        }

        // Where a floor meets a wall, its cap tapers off into the wall instead of ending square.
        bool besideFloor = tile.IsOpen(side, -1) && !tile.IsOpen(side, 0);
        return besideFloor && Droop > 0 && fromSide < CapCreep ? Cap?.Invoke(left + x, y + 1 + fromSide * 2) : null;
    }
}
