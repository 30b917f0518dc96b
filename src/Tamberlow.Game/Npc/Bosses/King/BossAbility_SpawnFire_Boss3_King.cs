/*
 * Each turn taken in UpdateAbility probes a point ahead of the boss and fetches a fire onto the
 * ground beneath it. Initialize clears the earlier fires, starts the timer and records the facing,
 * and OnFireLoaded ties a loaded fire to the boss.
 */
namespace Tamberlow.Game.Npc;

/// <summary>Lays a row of fires on the ground ahead, one by one.</summary>
public sealed class BossAbility_SpawnFire_Boss3_King : BossAbility
{
    private const float FirstFireDelay = 0.65f;
    private const float Spacing = 2;
    private const float ProbeHeight = 0.5f;

    public int NumSpawn = 5;
    public float Delay = 0.5f;
    [TemplateKey] public required string FireAddressable;

    /// <summary>How far below a step the ground may lie.</summary>
    [Setting] private float distance = 1;

    public BossAbility_SpawnFire_Boss3_King() => Fires = new Summons(this, "Fireballs", OnFireLoaded);

    public Summons Fires { get; }

    public int InitialBossFacing { get; private set; } = 1;

    public override void Initialize(AbilityBoss boss)
    {
        base.Initialize(boss);
        Fires.Clear();
        Fires.StartIn(FirstFireDelay);
        boss.NpcEntityView.Play("Boss3_SpawnFire");
        // Kept for the whole row, so a later turn of the boss cannot send the remaining fires to
        // his other side.
        InitialBossFacing = boss.Facing;
    }

    public override void UpdateAbility()
    {
        if (Fires.TryTakeTurn(NumSpawn, Delay, out var turn))
            SpawnFire(Position + new Vector2(SpawnOffset(turn), ProbeHeight));
        IsDone |= Fires.NumSpawned >= NumSpawn;
    }

    /// <summary>
    /// Turns count from 0, so facing 1 gives 2, 4, 6, 8, 10 and facing -1 the same negated; the + 1
    /// keeps the first fire off the boss himself.
    /// </summary>
    private float SpawnOffset(int turn) => Spacing * InitialBossFacing * (turn + 1);

    private void SpawnFire(Vector2 step)
    {
        // A step inside a wall, or with no ground within distance below it, gets no fire and
        // leaves a gap.
        if (!Utils.CheckSolidAtPos(step) && Utils.GetSolidPos(step, Direction.Down, distance) is (true, var ground))
            Fires.Fetch(FireAddressable, ground);
    }

    private void OnFireLoaded(SceneObject fire)
    {
        var projectile = fire.Require<ProjectileEntity>();
        projectile.Initialize(BossEntity);
        projectile.IsDestroyable = false;
    }
}
