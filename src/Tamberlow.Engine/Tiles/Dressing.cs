/*
 * Chooses places for props when the component is created, then draws the sprites among them.
 * OnCreate runs the rules in turn through Apply, which tests the cells with IsSupported and
 * IsFree, rolls for chance, checks the spacing and hands the winners to Place. Place marks cells
 * in used, which later rules respect unless they overlap, and either instantiates a template or
 * stores a sprite in props. Draw only reads props, so changes to the maps after creation do not
 * move them.
 */
namespace Tamberlow.Engine.Tiles;

/// <summary>Strews props over a level by rule. The same map is always dressed the same way.</summary>
public sealed class Dressing : Renderer
{
    public required TileMap Ground;
    public TileMap? BackWall;

    /// <summary>The cells that the level's own objects use.</summary>
    public TileMap? Taken;

    /// <summary>Earlier rules choose their places first and are drawn further back.</summary>
    public Dictionary<string, DressingRule?> Rules = [];

    public Color Color = Color.White;

    private readonly List<(Sprite Sprite, Matrix3x2 Placing, Rect Bounds)> props = [];
    private readonly HashSet<Vector2Int> used = [];

    public override Rect Bounds =>
        new Rect(0, 0, Ground.Width, Ground.Height).Transformed(Ground.SceneObject.LocalToWorld);

    protected internal override void Draw(DrawList list)
    {
        foreach (var (sprite, placing, bounds) in props)
        {
            if (bounds.Overlaps(list.View))
                list.Add(sprite, sprite.LocalBounds, placing * list.WorldToScreen, Color);
        }
    }

    protected override void OnCreate()
    {
        foreach (var (name, rule) in Rules)
        {
            // The salt mixes the rule's name with the map's area, so a change to either reshuffles
            // the props. Names with the same letters, such as "ab" and "ba", get the same salt.
            if (rule is not null)
                Apply(rule, salt: name.Sum(letter => letter) + Ground.Width * Ground.Height);
        }
    }

    private void Apply(DressingRule rule, int salt)
    {
        List<Vector2> placed = [];
        for (int y = 0; y + rule.Size.Y <= Ground.Height; y++)
        {
            for (int x = 0; x + rule.Size.X <= Ground.Width; x++)
            {
                var cell = new Vector2Int(x, y);
                if (!IsSupported(rule, cell) || !IsFree(rule, cell))
                    continue;
                var random = RandomSource.ForCell(cell, salt);
                if (random.Value >= rule.Chance || IsNear(placed, cell, rule.Spacing))
                    continue;
                placed.Add(cell);
                Place(rule, cell, random);
            }
        }
    }

    /// <summary>
    /// Measured between the props' bottom left cells and strict: a Spacing of 3 allows props
    /// exactly 3 apart, and 0 rejects none.
    /// </summary>
    private static bool IsNear(List<Vector2> others, Vector2 place, float distance) =>
        others.Exists(other => Vector2.Distance(other, place) < distance);

    private bool IsSupported(DressingRule rule, Vector2Int cell) => rule.On switch
    {
        DressingPlace.Floor => IsGround(cell.X, cell.Y - 1, rule.Size.X, 1),
        DressingPlace.Ceiling => IsGround(cell.X, cell.Y + rule.Size.Y, rule.Size.X, 1),
        DressingPlace.Wall => HasWallOnLeft(rule, cell) || IsGround(cell.X + rule.Size.X, cell.Y, 1, rule.Size.Y),
        DressingPlace.Buried => IsGround(cell.X - 1, cell.Y - 1, rule.Size.X + 2, rule.Size.Y + 2),
        _ => IsWalledAround(rule, cell) && (rule.Height is not { } height || HeightAboveFloor(cell, height) == height),
    };

    // A back wall crumbles towards the open air, so nothing hangs on its outermost cells.
    private bool IsWalledAround(DressingRule rule, Vector2Int cell) =>
        BackWall is not null
        && BackWall.IsDrawn(cell.X - 1, cell.Y + rule.Size.Y)
        && BackWall.IsDrawn(cell.X + rule.Size.X, cell.Y + rule.Size.Y)
        && BackWall.IsDrawn(cell.X - 1, cell.Y - 1)
        && BackWall.IsDrawn(cell.X + rule.Size.X, cell.Y - 1);

    /// <summary>
    /// Stops counting one past most, which is enough to fail the caller's comparison. With most = 2
    /// and ground three cells below, it returns 2; over a deep drop it returns 3.
    /// </summary>
    private int HeightAboveFloor(Vector2Int cell, int most)
    {
        int height = 0;
        while (height <= most && !Ground.IsFilled(cell.X, cell.Y - height - 1))
            height++;
        return height;
    }

    private bool HasWallOnLeft(DressingRule rule, Vector2Int cell) => IsGround(cell.X - 1, cell.Y, 1, rule.Size.Y);

    private bool IsGround(int left, int bottom, int width, int height)
    {
        for (int i = 0; i < width * height; i++)
        {
            if (!Ground.IsFilled(left + i % width, bottom + i / width))
                return false;
        }

        return true;
    }

    private bool IsFree(DressingRule rule, Vector2Int corner)
    {
        // A prop on the back wall has to be indoors whatever the rule's Indoors says; null leaves
        // either allowed.
        bool? indoors = rule.On == DressingPlace.BackWall ? true : rule.Indoors;
        for (int i = 0; i < rule.Size.X * rule.Size.Y; i++)
        {
            var (x, y) = corner + new Vector2Int(i % rule.Size.X, i / rule.Size.X);
            // Coins and platforms may pass in front of a tall prop; only its foot has to be clear.
            bool taken = (Taken?.IsFilled(x, y) ?? false) && (rule.On != DressingPlace.Floor || y == corner.Y);
            if (Ground.IsFilled(x, y) != (rule.On == DressingPlace.Buried)
                || (indoors is { } wanted && wanted != (BackWall?.IsFilled(x, y) ?? false))
                || (!rule.Overlaps && (taken || used.Contains(new Vector2Int(x, y)))))
            {
                return false;
            }
        }

        return true;
    }

    private void Place(DressingRule rule, Vector2Int cell, RandomSource random)
    {
        // An overlapping rule marks nothing, so later rules may still take its cells.
        for (int i = 0; !rule.Overlaps && i < rule.Size.X * rule.Size.Y; i++)
            used.Add(cell + new Vector2Int(i % rule.Size.X, i / rule.Size.X));

        // A wall prop is flipped when the ground is only on its right; with ground on both sides
        // the left wins. Other props are flipped by a roll.
        bool mirrored = rule.On == DressingPlace.Wall ? !HasWallOnLeft(rule, cell) : rule.Mirror && random.Value < 0.5f;
        var anchor = rule.On switch
        {
            DressingPlace.Floor => new Vector2(0.5f, 0),
            DressingPlace.Ceiling => new Vector2(0.5f, 1),
            DressingPlace.Wall => new Vector2(mirrored ? 1 : 0, 0.5f),
            _ => new Vector2(0.5f),
        };
        var scale = new Vector2(mirrored ? -1 : 1, 1);
        // A 1 by 2 wall prop mirrored at cell (4, 3) has the anchor (1, 0.5) and lands at (5, 4)
        // on the ground's own axes, before its offset, whose x is flipped too.
        var position = Ground.SceneObject.ToWorld(cell + anchor * (Vector2)rule.Size + rule.Offset * scale);
        if (rule.Templates.Length > 0)
        {
            random.Pick(rule.Templates).Instantiate(SceneObject, position).LocalScale *= scale;
            return;
        }

        var sprite = random.Pick(rule.Sprites);
        // Scaling comes first so that the sprite flips about its own pivot and not about the
        // world's origin.
        var placing = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(position);
        props.Add((sprite, placing, sprite.LocalBounds.Transformed(placing)));
    }
}
