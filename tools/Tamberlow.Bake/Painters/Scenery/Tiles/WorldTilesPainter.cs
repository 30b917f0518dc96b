namespace Tamberlow.Bake.Painters;

/// <summary>A world's ground, second material, back wall and platforms. Each pattern is 4 by 3 tiles.</summary>
public abstract class WorldTilesPainter(string world) : Painter($"tiles/{world.ToLowerInvariant()}")
{
    protected const int Width = 4 * Size;
    protected const int Height = 3 * Size;

    private const int Size = TileCase.Size;

    /// <summary>The shadow that a cap throws on the stones below it.</summary>
    protected static Ink CapShadow => Ink.Faded('K', 0.45f);

    protected Noise Noise { get; } = new(world.Length + world[0]);

    private readonly Noise bites = new(world.Length * 31 + world[^1]);

    /// <summary>What tints the lit rim of a breach in the back wall.</summary>
    private static Ink BreakLight => 'e';

    protected abstract SolidTiles Ground { get; }

    protected abstract SolidTiles Blocks { get; }

    protected abstract (Stonework Stones, Ink[] Ramp) BackWall { get; }

    public override void Paint(Sheet sheet)
    {
        var ground = Ground;
        ground.AddTo(sheet, $"Tiles/{world}/Ground");
        sheet.AddFrames($"Props/{world}/Buried", 4, ground.Outcrop);
        Blocks.AddTo(sheet, $"Tiles/{world}/Blocks");
        AddBackWall(sheet);
        AddPlatforms(sheet);
    }

    /// <summary>A ragged lower edge for a cap: from 0 up to so many pixels, in lobes of about that width.</summary>
    protected int Fringe(int x, float lobe, int reach) => (int)(Noise.Smooth(x, 0, lobe, 1, Width) * (reach + 1));

    private void AddBackWall(Sheet sheet)
    {
        const int across = Width / Size;
        const int rows = Height / Size;
        const int allCorners = 240;
        var (stones, ramp) = BackWall;
        var lit = Ink.Mix(ramp[(int)Tone.Glint], BreakLight, 0.3f);
        foreach (var sides in TileCase.SidesOnly)
        {
            var tile = new TileCase(sides.Number | allCorners);
            sheet.AddFrames($"Tiles/{world}/BackWall/Edge{sides.Number}", across * rows,
                variant => Wall(tile, variant % across * Size, (rows - 1 - variant / across) * Size), Pivot.BottomLeft);
        }

        // Towards the open sky the wall ends in whole stones, like a ruin, bitten into along the break. Light from the
        // upper left catches the broken faces that look up or left, and the far side of a breach sinks into shadow.
        Picture Wall(TileCase tile, int left, int top)
        {
            return Picture.From(Size, Size, (x, y) =>
                !Stands(x, y) ? null
                : !Stands(x - 1, y) || !Stands(x, y - 1) ? lit
                : !Stands(x + 1, y) || !Stands(x, y + 1) ? ramp[0]
                : !Stands(x + 2, y) || !Stands(x, y + 2) || !Stands(x + 1, y + 1) ? Ink.Mix(Face(x, y), ramp[0], 0.5f)
                : Face(x, y));

            Ink Face(int x, int y)
            {
                var pixel = stones[left + x, top + y];
                return Ink.Mix(ramp[(int)pixel.Tone], ramp[0], pixel.Chance < 0.3f ? 0.35f : 0);
            }

            // A crumb that hangs on by a corner or a single side would float; it falls.
            bool Stands(int x, int y) => Holds(x, y)
                && (Holds(x - 1, y) ? 1 : 0) + (Holds(x + 1, y) ? 1 : 0) + (Holds(x, y - 1) ? 1 : 0)
                + (Holds(x, y + 1) ? 1 : 0) >= 2;

            bool Holds(int x, int y) => Whole(x, y) && Bite(x, y) switch
            {
                < 0.36f => !IsBreak(x, y, 2),
                < 0.44f => !IsBreak(x, y, 1),
                _ => true,
            };

            float Bite(int x, int y) =>
                bites.Smooth(Wrap(left + x, Width), Wrap(top + y, Height), 3, 2, Width, Height);

            // Whether a broken stone lies within so many pixels.
            bool IsBreak(int x, int y, int reach) => !Whole(x - reach, y) || !Whole(x + reach, y)
                || !Whole(x, y - reach) || !Whole(x, y + reach) || (reach > 1 && IsBreak(x, y, reach - 1));

            bool Whole(int x, int y) => tile.Depth(new Vector2(x, y)) is > 0 and var depth
                && (depth > Size / 2 || tile.Depth(new Vector2(x, y) - stones[left + x, top + y].Offset) > 3);
        }

        static int Wrap(int value, int length) => ((value % length) + length) % length;
    }

    private void AddPlatforms(Sheet sheet)
    {
        var deck = sheet.Grid($"Tiles/{world}/Deck");
        var bracket = sheet.Grid($"Tiles/{world}/Bracket");
        foreach (var tile in TileCase.SidesOnly.Where(tile => tile.IsOpen(0, -1) && tile.IsOpen(0, 1)))
        {
            var picture = new Picture(Size, Size).Stamp(deck, 0, 0);
            if (tile.IsOpen(-1, 0))
                picture.Stamp(bracket, 0, 0);
            if (tile.IsOpen(1, 0))
                picture.Stamp(bracket.FlippedX(), Size - bracket.Width, 0);
            sheet.Add($"Tiles/{world}/Platform/Edge{tile.Number}", picture, Pivot.BottomLeft);
        }
    }
}
