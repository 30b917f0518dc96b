namespace Tamberlow.Pilot.Runs;

/// <summary>
/// Chasing bats that would come at the hero through rock from out of view. A chasing bat waits where it is placed until
/// the hero's body enters its circle of sight, and then flies straight at him through anything. Where that flight
/// crosses rock, the player can see it coming only if the bat is in view when it wakes: so for every place in its
/// circle where the hero can stand or climb, a bat whose way there crosses rock must have at least its middle in view,
/// however the camera sits within the slack that it gives the hero, in the narrowest window the game is played in.
/// </summary>
internal sealed class Ambushes(SceneObject level, Terrain terrain)
{
    /// <summary>An 800x600 window; a wider one only shows more at the sides.</summary>
    private const float NarrowestAspect = 4f / 3;

    private readonly Dictionary<string, Bat?> bats = [];

    /// <summary>The scene leaves the camera's figures as they come, so a new one has them.</summary>
    private readonly FollowRig camera = new();

    private readonly CameraBounds confines = level.GetInChildren<CameraBounds>(includeInactive: true)!;

    public IEnumerable<string> Faults()
    {
        var hero = HeroBody();
        foreach (var spawner in level.GetAllInChildren<NpcEntitySpawner>(includeInactive: true))
        {
            if (BatOf(spawner.EntityAddressable) is { } bat && FindUnseenApproach(spawner.Position, bat, hero) is { } foot)
            {
                yield return $"has a chasing bat at {terrain.Describe(spawner.Position)} that comes through rock, "
                    + $"from out of view, at a hero standing at {terrain.Describe(foot)}.";
            }
        }
    }

    private static Rect HeroBody()
    {
        var hero = Content.Find<Template>(new PlayerHandler().EntityAddressable)!.InstantiateInactive();
        var box = hero.Require<BoxCollider>();
        return Rect.FromCenter(box.Offset, box.Size);
    }

    private Bat? BatOf(string key)
    {
        if (bats.TryGetValue(key, out var known))
            return known;

        Bat? bat = null;
        if (Content.Find<Template>(key)?.InstantiateInactive() is { } foe
            && foe.Get<EnemyBatEntity>() is { ChaseTarget: true })
        {
            var sight = foe.Require<SimpleEntityTarget>();
            var box = foe.Require<BoxCollider>();
            bat = new Bat(sight.VisionRangeOffset, sight.VisionRange, Rect.FromCenter(box.Offset, box.Size));
        }

        return bats[key] = bat;
    }

    /// <summary>The nearest foot of the hero that wakes the bat, has rock in its way and leaves the bat unseen.</summary>
    private Vector2? FindUnseenApproach(Vector2 spot, Bat bat, Rect hero)
    {
        var eye = spot + bat.Eye;
        int reach = Mathx.CeilToInt(bat.Range + hero.Height);
        Vector2? nearest = null;
        for (int y = Terrain.Cell(eye.Y) - reach; y <= Terrain.Cell(eye.Y) + reach; y++)
        {
            for (int x = Terrain.Cell(eye.X) - reach; x <= Terrain.Cell(eye.X) + reach; x++)
            {
                var foot = new Vector2(x + 0.5f, y);
                bool wakes = Wakes(eye, bat.Range, hero.Moved(foot));
                if (!wakes || !IsPlace(x, y) || IsInView(bat.Body.Moved(spot), foot))
                    continue;

                // The bat's body makes for the hero's feet, so its middle travels the line between the two middles.
                var middle = bat.Body.Center;
                if (terrain.IsClearBetween(spot + middle, foot + middle))
                    continue;
                if (nearest is not { } near || Vector2.Distance(foot, spot) < Vector2.Distance(near, spot))
                    nearest = foot;
            }
        }

        return nearest;
    }

    private static bool Wakes(Vector2 eye, float range, Rect body) =>
        Vector2.Distance(eye, Vector2.Clamp(eye, body.Min, body.Max)) <= range;

    /// <summary>Standing on ground or a platform, or on a ladder, with room for his body.</summary>
    private bool IsPlace(int x, int y)
    {
        if (terrain.IsSolid(x, y) || terrain.IsSolid(x, y + 1))
            return false;
        return terrain.IsLadder(x, y) || terrain.IsSolid(x, y - 1) || terrain.IsOneWay(x, y - 1);
    }

    /// <summary>
    /// The view is centred above the hero's feet, and lets him stray from that centre by its dead zone before it
    /// follows; the bat must be seen from all four corners of that slack.
    /// </summary>
    private bool IsInView(Rect body, Vector2 foot)
    {
        var extents = new Vector2(NarrowestAspect, 1) * camera.OrthoSize;
        var focus = foot + camera.Offset;
        foreach (var corner in (Vector2[])[new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)])
        {
            var centre = confines.Confine(focus + corner * camera.DeadZone, extents);
            var seen = Rect.FromCenter(centre, 2 * extents);
            if (!seen.Contains(body.Center))
                return false;
        }

        return true;
    }

    private sealed record Bat(Vector2 Eye, float Range, Rect Body);
}
