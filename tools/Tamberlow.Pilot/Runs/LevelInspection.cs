namespace Tamberlow.Pilot.Runs;

/// <summary>What can be told of a level without playing it.</summary>
/// <param name="level">
/// An instance that has not been activated, so that its spawners still stand for their objects.
/// </param>
public sealed class LevelInspection(SceneObject level)
{
    /// <summary>Nearer than this, a foe is upon the hero before the player has looked round.</summary>
    private const float SafeDistance = 10;

    private readonly Terrain terrain = new(level);

    public IEnumerable<string> Faults()
    {
        var crates = Crates().ToList();
        var chests = crates.FindAll(crate => crate.IsChest);
        if (chests.Count != GameManager.TreasureChestsTotalInALevel)
            yield return $"has {chests.Count} chests, not {GameManager.TreasureChestsTotalInALevel}.";
        foreach (var chest in chests.Where(chest => !IsSecret(chest.Position)))
            yield return $"has a chest in plain sight at {terrain.Describe(chest.Position)}.";
        if (crates.Count == chests.Count)
            yield return "has no crate.";
        if (All<LevelExit>().Count == 0)
            yield return "has no exit.";
        if (level.Child("SpawnPoints") is not { Children.Count: > 0 } spawnPoints)
        {
            yield return "has no spawn point.";
            yield break;
        }

        var spawn = spawnPoints.Children[0].Position;
        foreach (var foe in All<NpcEntitySpawner>().Where(foe => Threatens(foe.Position, spawn)))
            yield return $"has a foe within {SafeDistance} of the spawn point, at {terrain.Describe(foe.Position)}.";
        foreach (var ambush in new Ambushes(level, terrain).Faults())
            yield return ambush;
        if (FindLeak(spawn) is { } leak)
        {
            yield return
                $"is open at {terrain.Describe(leak)}: close its sides with ground, and its bottom with a pit.";
        }

        foreach (var arena in All<BossTriggerZone>())
        {
            if (FindOpenSky(arena) is { } sky)
                yield return $"has a boss arena open to the sky at {terrain.Describe(sky)}: give it a roof.";
        }
    }

    private List<T> All<T>()
        where T : class => level.GetAllInChildren<T>(includeInactive: true);

    private IEnumerable<(Vector2 Position, bool IsChest)> Crates()
    {
        var spawned = All<SingleObjectSpawner>().Select(spawner => (spawner.Position,
            Crate: Content.Find<Template>(spawner.Addressable)?.InstantiateInactive().Get<CrateEntity>()));
        return spawned.Concat(All<CrateEntity>().Select(crate => (crate.Position, Crate: (CrateEntity?)crate)))
            .Where(found => found.Crate is not null)
            .Select(found => (found.Position, found.Crate!.IsHiddenTreasureCrate));
    }

    private bool IsSecret(Vector2 foot) => All<SecretRevealer>()
        .Select(secret => secret.Require<TileMap>())
        .Any(cover => cover.IsFilled(
            Terrain.Cell(foot.X - cover.Position.X), Terrain.Cell(foot.Y + 0.5f - cover.Position.Y)));

    private bool Threatens(Vector2 foe, Vector2 spawn) =>
        Vector2.Distance(foe, spawn) < SafeDistance && terrain.IsClearBetween(foe + Direction.Up, spawn + Direction.Up);

    /// <summary>
    /// Floods the air of a boss's lair, within the zone that wakes him, up to the top of the map. The unseen lid over
    /// the map would hold the hero there, but a wall gives the jumps back, so he would climb out of the fight's view.
    /// </summary>
    private Vector2? FindOpenSky(BossTriggerZone arena)
    {
        var zone = Box.Of(arena.Require<Collider>());
        int top = terrain.Bottom + terrain.Height - 1;
        var start = (Terrain.Cell(arena.Position.X), Terrain.Cell(arena.Position.Y + 0.5f));
        HashSet<(int X, int Y)> seen = [start];
        Queue<(int X, int Y)> queue = new(seen);
        while (queue.TryDequeue(out var cell))
        {
            var (x, y) = cell;
            if (y == top)
                return new Vector2(x, y);

            foreach (var next in ((int X, int Y)[])[(x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1)])
            {
                bool isInZone = zone.Spans(next.X + 0.5f) && next.Y >= zone.Bottom && next.Y < zone.Top;
                if (isInZone && !terrain.IsSolid(next.X, next.Y) && seen.Add(next))
                    queue.Enqueue(next);
            }
        }

        return null;
    }

    /// <summary>
    /// Floods the air from the spawn point and the portals, to a cell by which the hero could leave the map.
    /// </summary>
    private Vector2? FindLeak(Vector2 spawn)
    {
        var pits = All<KillEntityOnTouch>().ConvertAll(pit => Box.Of(pit.Require<Collider>()));
        HashSet<(int X, int Y)> seen = [.. All<TeleportationPortal>().Select(portal => portal.Position).Append(spawn)
            .Select(start => (Terrain.Cell(start.X), Terrain.Cell(start.Y + 0.5f)))];
        Queue<(int X, int Y)> queue = new(seen);
        while (queue.TryDequeue(out var cell))
        {
            var (x, y) = cell;
            bool isSide = x == terrain.Left || x == terrain.Left + terrain.Width - 1;
            if (isSide || (y == terrain.Bottom && !pits.Exists(pit => pit.Spans(x + 0.5f))))
                return new Vector2(x, y);

            foreach (var next in ((int X, int Y)[])[(x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1)])
            {
                bool isOnMap = next.Y >= terrain.Bottom && next.Y < terrain.Bottom + terrain.Height;
                if (isOnMap && !terrain.IsSolid(next.X, next.Y) && seen.Add(next))
                    queue.Enqueue(next);
            }
        }

        return null;
    }
}
