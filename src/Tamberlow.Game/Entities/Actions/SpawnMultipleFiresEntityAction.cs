namespace Tamberlow.Game.Entities;

/// <summary>Lays a row of fires along the ground in front of the host, one after another.</summary>
public sealed class SpawnMultipleFiresEntityAction : EntityActionBase
{
    private const float FirstFireDelay = 0.1f;
    private const float ProbeHeight = 3;
    private const float ProbeLength = 6;

    public int NumSpawn = 5;
    public float Delay = 0.5f;
    [TemplateKey] public string? FireAddressable;
    public Vector2 InitialSpawnOffset;
    public float SpacingBetweenFires = 2;
    public bool CheckSolidAtSpawn = true;
    public bool CanOnlySpawnOnGround = true;
    [TemplateKey] public string? SpawnVfx = "Particles/Death_Enemy_New";
    [SoundKey] public string? SpawnSound = "Fire_Spawn";

    private readonly List<SceneObject> spawnedEntities = [];
    private SimpleEntity? hostEntity;
    private int numSpawned;
    private float nextSpawnTime;
    private int initialFacing = 1;
    private Vector2 initialPosition;

    private int SpawnOffset => initialFacing * (int)(SpacingBetweenFires * (numSpawned + 1));

    public override void DoAction(SimpleEntity? host)
    {
        if (!GameManager.Me.IsGameActive || !host.Exists() || string.IsNullOrWhiteSpace(FireAddressable))
            return;

        hostEntity = host;
        numSpawned = 0;
        initialFacing = host.Facing;
        initialPosition = host.Position;
        spawnedEntities.Clear();
        nextSpawnTime = Clock.Time + FirstFireDelay;
        host.StartRoutine(LayRow(FireAddressable));
    }

    private IEnumerator<Wait> LayRow(string fireKey)
    {
        while (numSpawned < NumSpawn)
        {
            if (Clock.Time >= nextSpawnTime)
            {
                SpawnFire(fireKey);
                nextSpawnTime = Clock.Time + Delay;
            }

            yield return Wait.Frame;
        }
    }

    private void SpawnFire(string fireKey)
    {
        if (numSpawned >= NumSpawn)
        {
            Utils.ConsoleLogError($"SpawnFire: Already spawned max fires ({NumSpawn})");
            return;
        }

        var spot = initialPosition + InitialSpawnOffset + new Vector2(SpawnOffset, 0);
        var probe = new Vector2(spot.X, initialPosition.Y + ProbeHeight);
        numSpawned++;
        if (CheckSolidAtSpawn && Utils.CheckSolidAtPos(probe))
            return;

        if (CanOnlySpawnOnGround)
        {
            (bool hasGround, spot) = Utils.GetSolidOrOneWayPos(probe, Direction.Down, ProbeLength);
            if (!hasGround)
            {
                var lowest = probe.Y - ProbeLength;
                Utils.ConsoleLogError(
                    $"SpawnFire: Could not find ground in range (Y: {probe.Y} to {lowest}) at X: {probe.X}");
                return;
            }
        }

        Utils.GetObjectFromPool(fireKey, spot, OnFireLoaded);
    }

    private void OnFireLoaded(SceneObject? fire)
    {
        if (!LevelManager.Me.Adopt(fire) || !hostEntity.Exists())
            return;

        if (fire.TryGet(out ProjectileEntity? projectile))
        {
            projectile.Initialize(hostEntity);
            projectile.IsDestroyable = false;
        }

        spawnedEntities.Add(fire);
        Utils.PlaySfx(SpawnSound, hostEntity);
        Utils.PlayVfx(SpawnVfx, fire.Position);
    }
}
