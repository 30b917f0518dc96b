/*
 * Both forms of DoAction meet in LayRow, which keeps the host, the ability, the starting position
 * and the facing in fields and starts a routine on the host. The routine watches the clock and
 * calls SpawnFire once for each place in the row. SpawnFire picks the spot and asks the pool for a
 * fire, and OnFireLoaded sets the fire up when it arrives. Position and facing are taken once, so
 * the row keeps its line while the host moves or turns.
 */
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
    private EntityAbilityBase? sourceAbility;
    private int numSpawned;
    private float nextSpawnTime;
    private int initialFacing = 1;
    private Vector2 initialPosition;

    /// <summary>
    /// Read before numSpawned goes up, so the first fire lies one spacing away. The cast drops the
    /// fraction of the whole distance: a spacing of 2 gives 2, 4, 6, while 1.5 gives 1, 3, 4.
    /// </summary>
    private int SpawnOffset => initialFacing * (int)(SpacingBetweenFires * (numSpawned + 1));

    public override void DoAction(SimpleEntity? host) => LayRow(host, null);

    /// <summary>Laid by an ability, such as a weapon's special, each fire hurts with the ability's power.</summary>
    public override void DoAction(SimpleEntity? host, EntityAbilityBase ability) => LayRow(host, ability);

    private void LayRow(SimpleEntity? host, EntityAbilityBase? ability)
    {
        if (!GameManager.Me.IsGameActive || !host.Exists() || string.IsNullOrWhiteSpace(FireAddressable))
            return;

        (hostEntity, sourceAbility) = (host, ability);
        numSpawned = 0;
        initialFacing = host.Facing;
        initialPosition = host.Position;
        spawnedEntities.Clear();
        nextSpawnTime = Clock.Time + FirstFireDelay;
        host.StartRoutine(SpawnFires(FireAddressable));
    }

    private IEnumerator<Wait> SpawnFires(string fireKey)
    {
        while (numSpawned < NumSpawn)
        {
            if (Clock.Time >= nextSpawnTime)
            {
                SpawnFire(fireKey);
                // Counted from this frame, so with the default delay the fires are due at about
                // 0.1, 0.6 and 1.1 seconds; a delay of 0 gives one fire a frame.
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
        // The probe starts 3 above the host's first height and reaches 3 below it. The Y of
        // InitialSpawnOffset therefore counts only when no ground is asked for.
        var probe = new Vector2(spot.X, initialPosition.Y + ProbeHeight);
        // Counted before the checks, so a blocked spot uses up its place and the row moves on
        // instead of trying it again.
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
        // The host is checked again, because it may have gone since the fire was asked for.
        if (!LevelManager.Me.Adopt(fire) || !hostEntity.Exists())
            return;

        if (fire.TryGet(out ProjectileEntity? projectile))
        {
            // A row laid for no ability keeps the damage of the fire's own template.
            if (sourceAbility.Exists())
                projectile.DamageAmount = sourceAbility.RollDamage();
            projectile.Initialize(hostEntity);
            projectile.IsDestroyable = false;
        }

        spawnedEntities.Add(fire);
        Utils.PlaySfx(SpawnSound, hostEntity);
        Utils.PlayVfx(SpawnVfx, fire.Position);
    }
}
