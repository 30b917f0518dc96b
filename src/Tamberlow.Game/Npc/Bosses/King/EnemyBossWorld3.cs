namespace Tamberlow.Game.Npc;

/// <summary>The King: charges, leaps on the hero and lays fires. He only duels while his fires burn.</summary>
public sealed class EnemyBossWorld3 : AbilityBoss
{
    private const float FireBelow = 0.3f;
    private const float DashBelow = 0.5f;

    public required BossAbility_DashMelee_Boss3_King BossAbility_DashMelee_Boss3_King;
    public required BossAbility_SpawnFire_Boss3_King BossAbility_SpawnFire_Boss3_King;
    public required BossAbility_JumpSmash_Boss3_King BossAbility_JumpSmash_Boss3_King;

    private StructFSMState? dashMeleeState;
    private StructFSMState? spawnFireState;
    private StructFSMState? jumpSmashState;

    protected override string RangedAnimation => "Attack_ThrowRock";

    protected override Summons Summons => BossAbility_SpawnFire_Boss3_King.Fires;

    public StructFSMState DashMeleeState() => dashMeleeState ??= StateFor(BossAbility_DashMelee_Boss3_King);

    // The row runs the way he faced as he raised his arms, even when the hero has just slipped behind him.
    public StructFSMState SpawnFireState() =>
        spawnFireState ??= StateFor(BossAbility_SpawnFire_Boss3_King, turnsOnceBegun: true);

    public StructFSMState JumpSmashState() => jumpSmashState ??= StateFor(BossAbility_JumpSmash_Boss3_King);

    protected override void OnStart()
    {
        base.OnStart();
        NpcEntityCombat.AttackAnimation = "Attack";
    }

    protected override void MainIdleState_Update()
    {
        if (StateMachine.UpdateTimer())
            SetState(ChooseAbility());

        // Also when the choice was refused, or a king frozen in mid-leap would hang in the air.
        if (IsIdle)
            RegularUpdate();
    }

    protected override StructFSMState ChooseAbility()
    {
        var draw = Rng.Value;
        var firesBurn = Summons.DoActiveEntitiesExist();
        if (IsMeleeAvailable)
            return firesBurn ? MeleeAttackState() : SpawnFireState();
        if (draw < FireBelow && !firesBurn)
            return SpawnFireState();
        return draw < DashBelow ? DashMeleeState() : JumpSmashState();
    }
}
