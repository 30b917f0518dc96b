/*
 * Decides where and how a character strikes or throws, and leaves the hitting to the equipped
 * abilities. MeleeAttack picks direction, combo step and hit box, plays the effects and then
 * activates the weapon, which strikes during its own updates and calls back through the OnMeleeHit
 * methods and OnTargetDamaged. CurrentHitBox, the direction flags and the combo step are read
 * during those strikes, so they must be settled before Activate. MeleeAttack and RangedAttack
 * start their cool-downs but do not check them; a caller that honours them compares the timers
 * with Clock.Time first.
 */
namespace Tamberlow.Game.Entities;

/// <summary>The fighting part of a character: its hit boxes, its strikes and throws, and their timers.</summary>
public partial class EntityCombat : EntityComponentBase
{
    public const string ParryVfx = "Particles/ParryExclamation_Sparks";
    private const int NoStrike = -1;
    private const int PrimaryStrike = 0;
    private const int SecondaryStrike = 1;

    private static readonly Vector2 DefaultGunPos = new(1, 0.5f);

    public Collider? HitBox;
    public Collider? HitBoxUp;
    public Collider? HitBoxDown;
    public bool IsVerticalAttackEnabled;
    public SceneObject? Gun;
    public SpriteRenderer? ParryExclamation;
    public SceneObject? WeaponHolder;

    public string IdleAnimation = "Idle";
    public string AttackAnimation = "Attack_Slow";
    public string AttackInstantAnimation = "Attack";
    public string RangedAttackAnimation = "Cast";

    public int StompDamage = 5;
    public float StompJumpModifier = 1.05f;
    public float StunTime = 2;
    public bool IsMeleeAttackParryable;
    public float MeleeAttackRange = 2;
    public float RangedAttackMinDistance = 2;
    public float RangedAttackMaxDistance = 8;
    public float MeleeAttackBufferTime = 0.2f;

    /// <summary>Replaced by the weapon's own when one is installed.</summary>
    public float MeleeAttackCooldownTime = 1;
    public float MeleeSpecialAbilityCooldownTime = 1;

    /// <summary>How long before the cool-down ends the second strike may be chained.</summary>
    public float MeleeAttackComboTime = 0.2f;

    /// <summary>How long after a primary strike the next one counts as the secondary.</summary>
    public float MeleeAttackComboExpireTime = 0.5f;

    /// <summary>Replaced by the ranged ability's own when one is installed.</summary>
    public float RangedAttackCooldownTime = 1;
    [SoundKey] public string? RangedAttackSfx;
    public float MeleeAttackStateTime = 0.3f;
    public float RangedAttackStateTime = 0.2f;

    protected bool isVerticalAttack;
    protected bool isDownwardsAttack;
    /// <summary>
    /// Despite its name a point in Clock.Time, as are the timers below, while the public fields
    /// ending in Time hold lengths in seconds: a strike at 10 with a cool-down of 1 gives 11.
    /// </summary>
    protected float meleeAttackBufferTime;
    protected float meleeAttackCooldownTimer;
    protected float rangedAttackCooldownTimer;
    protected float meleeAttackComboExpiryTimer;

    private float stunTimer;

    /// <summary>
    /// Set by MeleeAttack and GroundDashAttack and read by the weapon in each frame of its strike
    /// window; starts as the horizontal box.
    /// </summary>
    public Collider? CurrentHitBox { get; private set; }

    /// <summary>The combo step of the last strike: 0 primary, 1 secondary, -1 none yet.</summary>
    public int MeleeAttackType { get; private set; } = NoStrike;

    public bool IsPrimaryMeleeAttack => MeleeAttackType == PrimaryStrike;

    /// <summary>The running strike is a ground dash's, which counts double.</summary>
    public bool IsDownwardsVerticalAttack { get; private set; }

    public bool IsInParryWindow { get; set; }

    public bool IsStunned => stunTimer > Clock.Time;

    public bool IsInMeleeAttackBufferTime => meleeAttackBufferTime > Clock.Time;

    public float MeleeAttackCooldownTimer => meleeAttackCooldownTimer;

    public float RangedAttackCooldownTimer => rangedAttackCooldownTimer;

    /// <summary>
    /// Mirrored by Facing: with -1, the default (1, 0.5) becomes (-1, 0.5).
    /// </summary>
    public Vector2 GunLocalPos => (Gun?.LocalPosition ?? DefaultGunPos) * new Vector2(Entity.Facing, 1);

    public Vector2 GunPos => Position + GunLocalPos;

    protected bool isHorizontalAttack => !isVerticalAttack;

    protected override void OnCreate()
    {
        CurrentHitBox = HitBox ??= SceneObject.Child("HitBox")?.Get<Collider>();
        HitBoxUp ??= SceneObject.Child("HitBoxUp")?.Get<Collider>();
        HitBoxDown ??= SceneObject.Child("HitBoxDown")?.Get<Collider>();
        WeaponHolder ??= Utils.FindRecursive(SceneObject, "WeaponHolder");
        Gun ??= SceneObject.Child("Gun");
        ParryExclamation ??= SceneObject.Child("ParryExclamation")?.Get<SpriteRenderer>();
        ParryExclamation?.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        Utils.Preload(ParryVfx);
        ResetState();
    }

    public override void ResetState()
    {
        MeleeAttackType = NoStrike;
        IsInParryWindow = false;
        stunTimer = 0;
        // Equipping without a pickup means that a weapon replaced by the default here leaves
        // nothing behind.
        EquipDefaultAbilities();
        // Hit boxes rest inactive; the weapon turns one on just for its overlap queries.
        HitBox?.SceneObject.SetActive(false);
        HitBoxUp?.SceneObject.SetActive(false);
        HitBoxDown?.SceneObject.SetActive(false);
        ParryExclamation?.SceneObject.SetActive(false);
    }

    public virtual void Stun()
    {
        // Restarts the stun rather than adding to it: with StunTime 2, stuns at 10 and 11 end at
        // 13.
        stunTimer = Clock.Time + StunTime;
        Entity.View.SetStunView();
    }

    public virtual void SetParryWindow(bool enableParryWindow)
    {
        // Set before the check below, so the window opens and closes without an exclamation sprite
        // too.
        IsInParryWindow = enableParryWindow;
        if (ParryExclamation is null)
            return;

        ParryExclamation.SceneObject.SetActive(enableParryWindow);
        if (enableParryWindow)
            Utils.PlayVfx(ParryVfx, ParryExclamation.Position);
    }

    public virtual void MeleeAttack()
    {
        // Clears the mark of a past dash, which would double this strike's damage.
        IsDownwardsVerticalAttack = false;
        SetParryWindow(false);
        if (IsStunned)
            return;

        meleeAttackBufferTime = 0;
        // Started before the weapon check, so an unarmed strike costs the cool-down too; a stunned
        // one does not.
        meleeAttackCooldownTimer = Clock.Time + MeleeAttackCooldownTime;
        if (!EquippedMeleeAbility.Exists())
            return;

        ReadAttackDirection();
        // Vertical strikes leave the combo step and its expiry as they were.
        if (isHorizontalAttack)
            AdvanceCombo();

        CurrentHitBox = isHorizontalAttack ? HitBox : isDownwardsAttack ? HitBoxDown : HitBoxUp;
        PlayWhooshFx(isVerticalAttack, isDownwardsAttack);
        SetAttackAnimation(isVerticalAttack, isDownwardsAttack);
        PerformVerticalPogoJump(isVerticalAttack, isDownwardsAttack);
        EquippedMeleeAbility.Activate(Position);
    }

    /// <summary>
    /// Unlike MeleeAttack it checks no stun, starts no cool-down and leaves the combo alone.
    /// </summary>
    public virtual void GroundDashAttack()
    {
        if (!EquippedMeleeAbility.Exists())
            return;

        // The input affects which hit effect OnMeleeHitTarget plays; the box is HitBoxDown
        // whatever it says.
        ReadAttackDirection();
        IsDownwardsVerticalAttack = true;
        CurrentHitBox = HitBoxDown;
        EquippedMeleeAbility.Activate(Position);
    }

    /// <summary>The sound plays and the cool-down starts even when there is nothing to throw.</summary>
    public virtual void RangedAttack()
    {
        SetParryWindow(false);
        if (IsStunned)
            return;

        Utils.PlaySfx(RangedAttackSfx, Entity);
        rangedAttackCooldownTimer = Clock.Time + RangedAttackCooldownTime;
        if (EquippedRangedAbility.Exists() && EquippedRangedAbility.CanActivate())
            EquippedRangedAbility.Activate(GunPos);
    }

    /// <summary>
    /// Hook that the melee weapon calls last for a target that took damage, after OnMeleeHitTarget
    /// and, for a destroyed shot, OnMeleeHitProjectile.
    /// </summary>
    public virtual void OnTargetDamaged(
        SimpleEntityHealth targetEntityHealth, Vector2 targetPosition, Vector2 hitFxOffset)
    {
    }

    public virtual void OnMeleeHitTarget(bool isTargetDead, Vector2 targetPosition, Vector2 hitFxOffset)
    {
        if (isVerticalAttack)
            Entity.View.PlaySwordHitFxVertical(targetPosition, isDownwardsAttack, hitFxOffset);
        else
            Entity.View.PlaySwordHitFx(targetPosition, hitFxOffset);
    }

    /// <summary>
    /// The melee weapon calls this at most once a swing, and only for a player whose swing has hurt
    /// nothing up to then.
    /// </summary>
    public virtual void OnMeleeHitGround()
    {
    }

    public virtual void OnMeleeHitProjectile(ProjectileEntity projectileEntity)
    {
    }

    /// <summary>
    /// Called on horizontal strikes too, so an override has to look at the first flag.
    /// </summary>
    protected virtual void PerformVerticalPogoJump(bool isVerticalAttack, bool isDownwardsAttack)
    {
    }

    protected virtual void SetAttackAnimation(bool isVerticalAttack, bool isDownwardsAttack)
    {
    }

    protected virtual void PlayWhooshFx(bool isVerticalAttack, bool isDownwardsAttack)
    {
        if (isVerticalAttack)
            Entity.View.PlaySwordWhooshVerticalFx(isDownwardsAttack);
        else
            Entity.View.PlaySwordWhooshHorizontalFx();
    }

    private void ReadAttackDirection()
    {
        // Without vertical attacks the flags keep their value, false unless a subclass sets them.
        if (!IsVerticalAttackEnabled)
            return;

        // Zero alone counts as horizontal; -0.1 is already a downward strike.
        isVerticalAttack = Entity.Movement.InputMoveY != 0;
        isDownwardsAttack = Entity.Movement.InputMoveY < 0;
    }

    private void AdvanceCombo()
    {
        // With an expire time of 0.5, strikes at 10, 10.4 and 10.45 count as primary, secondary
        // and primary: a secondary does not lead to another, and only a primary sets the expiry.
        if (IsPrimaryMeleeAttack && meleeAttackComboExpiryTimer >= Clock.Time)
        {
            MeleeAttackType = SecondaryStrike;
            return;
        }

        MeleeAttackType = PrimaryStrike;
        meleeAttackComboExpiryTimer = Clock.Time + MeleeAttackComboExpireTime;
    }
}
