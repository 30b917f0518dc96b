/*
 * Decides how an NPC reacts to a hit it survives: with a knockback, with a stun when its attack is
 * parried, or with neither. OnDamageReceived counts the hit, turns the NPC toward a player and
 * picks the state. Knockback leads to LyingDown and then to the main idle state, while Hurt
 * returns there directly. Each Enter method sets the timer that its Update method runs down.
 * CurrentKnockback must be set before Knockback begins, because entering it launches the NPC at
 * that speed.
 */
namespace Tamberlow.Game.Npc;

public partial class NpcEntity
{
    public const float HEALTH_TO_GET_KNOCKED_BACK = 0.2f;
    private const float LowHealthKnockbackChance = 0.95f;
    private const float FirstShotMinHealth = 0.8f;
    private const float FirstShotMaxHealth = 0.95f;
    private const float FirstShotKnockbackChance = 0.7f;
    private const int WeakestKnockbackDamage = 10;
    private const int StrongestKnockbackDamage = 50;
    private const float StunTextHeight = 2.5f;
    private const float KnockbackTime = 0.4f;
    private const float LyingDownTime = 0.8f;
    private const AttackTypes ParryingAttacks = AttackTypes.MeleePrimary | AttackTypes.MeleeDownwardsVertical;

    public float HurtStateDuration = 0.6f;
    [SoundKey] public string? HurtKnockbackSfx = "MaleHurt";

    /// <summary>Where a knocked-back NPC bowls others over; without it, it flies through them.</summary>
    public SceneObject? ChestBone;
    public int NumHitsTillKnockBackMin = 5;
    public int NumHitsTillKnockBackMax = 10;

    private StructFSMState? hurtState;
    private StructFSMState? lyingDownState;
    private StructFSMState? knockBackState;
    private LayerMask knockbackCollisionLayerMask;
    /// <summary>
    /// Set when a knockback starts and cleared once a victim is found, so later updates of the same
    /// flight look for no more.
    /// </summary>
    private bool knockbackCollisionEnabled;
    private bool entityBouncedOnKnockback;
    /// <summary>
    /// Kept so that the method is not wrapped in a new delegate at each update of the flight.
    /// </summary>
    private Func<Collider, bool>? knockbackCollisionHandler;

    public int NumHitsTillKnockBack { get; private set; }

    public bool IsHealthLowEnoughToBeKnockedback => Health.HealthNormalized < HEALTH_TO_GET_KNOCKED_BACK;

    public StructFSMState Hurt() => hurtState ??= new(Hurt_Enter, RecoverThenIdle);

    public StructFSMState Knockback() => knockBackState ??= new(Knockback_Enter, Knockback_Update);

    public StructFSMState LyingDown() => lyingDownState ??= new(LyingDown_Enter, LyingDown_Update);

    public void ResetNumHitsTillKnockBack() =>
        NumHitsTillKnockBack = Rng.Range(NumHitsTillKnockBackMin, NumHitsTillKnockBackMax);

    /// <summary>
    /// Only the player's hits are turned away while the NPC flies or lies; hits from others still
    /// land.
    /// </summary>
    public override bool IsInvincible(DamageStats stats) => IsInKnockbackLyingDownState && stats.IsAttackerPlayer;

    public override void OnDamageReceived(int amount, DamageStats stats)
    {
        base.OnDamageReceived(amount, stats);
        NpcEntityHealthBar?.ShowHealthBar();
        if (Health.IsDead)
            return;

        // Lowered before the test below, so the present hit counts. It can drop below 0 while a
        // knockback is withheld, and the comparison still holds.
        NumHitsTillKnockBack--;
        // Must come before the knockback, which throws the NPC against its facing and so away from
        // the player.
        if (stats.Attacker is { IsPlayer: true } hero)
            FacePosition(hero.Position);

        if (CanGetKnockedBackAndHurt(stats))
        {
            NpcEntityMovement.CurrentKnockback = Utils.RemapVector2(WeakestKnockbackDamage, StrongestKnockbackDamage,
                NpcEntityMovement.KnockbackMin, NpcEntityMovement.KnockbackMax, amount);
            Enter(Knockback());
        }
        else if ((stats.AttackType & ParryingAttacks) != 0
            && NpcEntityCombat is { IsMeleeAttackParryable: true, IsInParryWindow: true })
        {
            GetParried();
        }
    }

    /// <summary>
    /// Passing CanGetKnockedBack is not enough: the NPC must also be stunned, be hit by a shot or
    /// ragdoll, or be low on health and unlucky. A plain blow to a healthy, unstunned NPC therefore
    /// never topples it, even with the hit counter at 0.
    /// </summary>
    public virtual bool CanGetKnockedBackAndHurt(DamageStats stats) =>
        CanGetKnockedBack(stats)
        && (NpcEntityCombat.IsStunned || stats.IsRangedAttack || stats.IsRagdoll
            || (IsHealthLowEnoughToBeKnockedback && Rng.Value < LowHealthKnockbackChance));

    public bool CanGetKnockedBack(DamageStats stats)
    {
        var movement = NpcEntityMovement;
        if (!movement.CanGetKnockedBack || !movement.FallDueToGravity || IsInKnockbackStates)
            return false;
        // This chance passes over both the hit counter and the IsInMelee test below, but a purely
        // ranged hit does not get it.
        if (Rng.Value < movement.KnockBackRandomness && (stats.IsMeleeAttack || stats.IsRagdoll))
            return true;
        if (IsInMelee || !(stats.IsMeleeAttack || stats.IsRangedAttack))
            return false;

        // A special case for shots at an NPC with between 80 and 95 percent of its health, which
        // can topple it however many hits are left.
        if (movement.UseSpecialKnockbackLogicForRangedAttack && stats.IsRangedAttack
            && Health.HealthNormalized is > FirstShotMinHealth and < FirstShotMaxHealth
            && Rng.Value < FirstShotKnockbackChance)
        {
            return true;
        }

        // A shot topples one hit sooner than a blow.
        var hitsLeft = IsHealthLowEnoughToBeKnockedback ? 0 : NumHitsTillKnockBack;
        // If the counter has just gone from 2 to 1, a shot knocks the NPC back and a blow does
        // not. Low health counts as 0 hits left, which passes for both.
        return hitsLeft <= (stats.IsMeleeAttack ? 0 : 1);
    }

    private void GetParried()
    {
        Utils.PlaySfx("MetalHit", this);
        NpcEntityCombat.Stun();
        // An NPC that is parried while already in Hurt must start it afresh, with its full timer,
        // hence allowSameState.
        StateMachine.SetState(Hurt(), allowSameState: true);
        Utils.ShowInfoText(AboveHead(StunTextHeight), "Stunned!");
    }

    private void Hurt_Enter()
    {
        NpcEntityMovement.SetMovementStatic();
        NpcEntityView.SetHitStateZRotation();
        // The hit breaks off whatever attack was under way, so its parry window must not outlast
        // it.
        NpcEntityCombat.SetParryWindow(false);
        NpcEntityView.Play(Rng.Value > 0.5f ? "Hurt" : "Hurt_2");
        StateMachine.SetTimer(HurtStateDuration);
    }

    private void RecoverThenIdle()
    {
        Coast();
        StateMachine.UpdateTimerAndSetState(MainIdleState());
    }

    private void Knockback_Enter()
    {
        knockbackCollisionEnabled = true;
        // Refilled here, so that the next knockback by count needs a new run of hits.
        ResetNumHitsTillKnockBack();
        SetJumpTime();
        NpcEntityCombat.SetParryWindow(false);
        SetMovementStatic();
        NpcEntityView.Play("Knockback");
        NpcEntityAnimationHelper.ShowHurtHead();
        Utils.PlaySfx(HurtKnockbackSfx);
        KickUpDust();
        NpcEntityView.SetSpriteHolderZRotation(NpcEntityMovement.KnockbackAngle);
        StateMachine.SetTimer(KnockbackTime);
        // The launch comes last, after SetMovementStatic has stopped the NPC, or that call could
        // undo its speed.
        FlyBackwards(NpcEntityMovement.CurrentKnockback);
    }

    private void Knockback_Update()
    {
        if (knockbackCollisionEnabled && ChestBone != null)
        {
            Utils.OverlapCircle(ChestBone.Position, RagdollEntity.ImpactRadius, knockbackCollisionLayerMask,
                knockbackCollisionHandler ??= OnKnockedInto);
        }

        Coast();
        NpcEntityMovement.UpdateOppositeFacing();
        StateMachine.UpdateTimerAndSetStateWhenCondition(entityOnGround, LyingDown());
    }

    private bool OnKnockedInto(Collider collider)
    {
        SimpleEntity? victim = null;
        // The circle around the chest can take in the NPC's own collider, so it must rule itself
        // out as a victim.
        if (Utils.IsEnemy(collider, out NpcEntity? npc) && npc != this)
            victim = npc;
        else if (Utils.IsProjectile(collider, out ProjectileEntity? projectile))
            victim = projectile;

        if (victim != null)
        {
            RagdollEntity.BowlOver(victim);
            knockbackCollisionEnabled = false;
        }

        return false;
    }

    private void LyingDown_Enter()
    {
        NpcEntityView.StandUpright();
        NpcEntityView.Play("LyingDown");
        // The state object is reused, so the flag is cleared on each entry to allow one bounce per
        // fall.
        entityBouncedOnKnockback = false;
        StateMachine.SetTimer(LyingDownTime);
    }

    private void LyingDown_Update()
    {
        // Only the first update that finds the NPC on the ground bounces it; without the flag it
        // would be launched again at every landing until the timer ended.
        if (!entityBouncedOnKnockback && NpcEntityMovement.OnGround)
        {
            entityBouncedOnKnockback = true;
            FlyBackwards(NpcEntityMovement.KnockbackBounceOnGround);
        }

        RecoverThenIdle();
    }

    /// <summary>
    /// Speed is given as if backwards were positive: with Facing 1, a speed of (4, 6) becomes (-4,
    /// 6).
    /// </summary>
    private void FlyBackwards(Vector2 speed) => NpcEntityMovement.SetSpeed(-Facing * speed.X, speed.Y);
}
