/*
 * Spends mana on the weapon's special ability and turns melee contacts into movement, such as a
 * bounce off a target struck from above or a push back from the ground. PlayerEntity calls
 * UpdateAttackTimers before its state machine, so the press and hold times are current when a
 * state acts on them. Stomping is separate: OnUpdate here looks for enemies under the feet. The
 * stomp and the wall check share one ray buffer, so its contents hold good only until the next
 * query.
 */
namespace Tamberlow.Game.Entities;

/// <summary>The hero's combat: adds mana and the weapon's special ability, stomps, pogo strikes and recoil.</summary>
public partial class PlayerEntityCombat : EntityCombat
{
    private const int SpecialAbilityManaCost = 5;
    /// <summary>
    /// Lies below any real start time, so a hold that began at time 0 still counts as one.
    /// </summary>
    private const float NotHeld = -1;
    private const float AirHitHoverTime = 0.2f;
    private const float StompReach = 0.5f;
    private const float AnkleHeight = 0.3f;

    private static readonly Vector2 SpecialAbilityShake = new(0.1f, 0.1f);
    private static readonly Vector2 SpecialAbilityFlashOffset = new(0, 0.5f);

    public bool EnableMeleeHitEnemyKnockBack;
    public bool EnableMeleeHitGroundKnockBack = true;
    public float MeleeHitKnockbackForce = 10;
    public bool CanStompEnemies = true;
    public bool CheckStompCollisionAlways;

    /// <summary>Runs only while the attack button stays held; letting go clears it.</summary>
    public float MeleeAbilityCooldownTime = 2;
    public float MeleeAbilityHoldTime = 0.15f;
    public int MaxMana = 100;

    private readonly RayHit[] hits = new RayHit[SimpleEntityMovement.QueryBufferSize];
    private float meleeHoldStartTime = NotHeld;
    private float meleeAttackAbilityCooldownTimer;
    /// <summary>
    /// The configured maximum, to which Initialize returns when the stats give no MaxMana; without
    /// it an earlier item's maximum would stay.
    /// </summary>
    private int originalMaxMana;

    public int Mana { get; set; }

    public float ManaNormalized => (float)Mana / MaxMana;

    /// <summary>
    /// The first test rules out NotHeld, which would otherwise read as a very long hold. A press at
    /// 10.00 with a hold time of 0.15 is done from about 10.15.
    /// </summary>
    public bool IsMeleeAbilityTimerDone =>
        meleeHoldStartTime >= 0 && Clock.Time - meleeHoldStartTime >= MeleeAbilityHoldTime;

    public bool IsMeleeAttackAbilityOnCooldown => meleeAttackAbilityCooldownTimer > Clock.Time;

    private PlayerEntityMovement Movement => PlayerEntity.PlayerEntityMovement;

    protected override void OnCreate()
    {
        base.OnCreate();
        originalMaxMana = MaxMana;
    }

    /// <summary>Lets go of what the last rays met, as <see cref="SimpleEntityMovement"/> does.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        Array.Clear(hits);
    }

    protected override void OnUpdate()
    {
        if (CanStompEnemies && (Movement.OnGround || CheckStompCollisionAlways))
            Stomp();
    }

    public override void Initialize()
    {
        var maxMana = (int)Entity.Stats.GetStat(EntityStatTypes.MaxMana);
        MaxMana = maxMana > 0 ? maxMana : originalMaxMana;
        // Starting mana cannot exceed the maximum set just above: 150 at the start with a maximum
        // of 100 gives 100.
        Mana = Math.Clamp((int)Entity.Stats.GetStat(EntityStatTypes.ManaAtStart), 0, MaxMana);
    }

    public override void EquipDefaultAbilities()
    {
        var save = DataFunctionsManager.Me;
        var weapon = ItemsManager.Me.GetWeapon(save.CurrentWeapon) ?? DefaultMeleeAbility;
        var ranged = ItemsManager.Me.GetAbility(save.CurrentAbilityPrimary) ?? DefaultRangedAbility;

        // The hero's stats are read before the abilities' templates have loaded.
        Entity.Stats.SetMeleeItemSO(weapon);
        // A weapon without a secondary item, or with one that cannot be equipped, passes null
        // here.
        Entity.Stats.SetMeleeSpecialItemSO(weapon?.ItemSecondarySO as ItemEquippableSO);
        Entity.Stats.SetRangedItemSO(ranged);

        EquipAbility(weapon, spawnPickableItem: false);
        EquipAbility(ranged, spawnPickableItem: false);
    }

    public void RefreshAbilities() => EquipDefaultAbilities();

    /// <summary>
    /// Unlimited mana changes the answer but not the store: RemoveMana still subtracts, and the
    /// clamp in AddMana stops it at 0.
    /// </summary>
    public bool HasMana(int amount) =>
        Mana >= amount || (SettingsManager.Me.Exists() && SettingsManager.Me.UnlimitedMana);

    public void AddMana(int amount)
    {
        // Gains and costs both come through here. The clamp is what lets ResetMana add a whole
        // MaxMana at any level and end exactly full.
        Mana = Math.Clamp(Mana + amount, 0, MaxMana);
        PlayerEntity.UpdateUIMana();
    }

    public void RemoveMana(int amount)
    {
        AddMana(-amount);
        // Shows the full cost even where the clamp took less: 3 mana less 5 leaves 0, and the text
        // still gets -5.
        UIGameHUD.Me?.ShowManaText(-amount, Position + Direction.Up);
    }

    public void ResetMana() => AddMana(MaxMana);

    public void UpdateAttackTimers()
    {
        var input = PlayerEntity.PlayerEntityInput;
        if (input.GetMeleeAttackDown())
        {
            // Stores the time at which the buffered press expires, not a length of time.
            meleeAttackBufferTime = Clock.Time + MeleeAttackBufferTime;
            if (meleeHoldStartTime < 0)
                meleeHoldStartTime = Clock.Time;
        }
        else if (!input.GetMeleeAttack())
        {
            meleeHoldStartTime = NotHeld;
            meleeAttackAbilityCooldownTimer = 0;
        }
    }

    /// <summary>Fires the weapon's special ability if there is mana for it, and tells whether it did.</summary>
    public bool MeleeSpecialAbility()
    {
        var special = EquippedMeleeSpecialAbility;
        if (IsStunned || IsMeleeAttackAbilityOnCooldown || !special.Exists())
            return false;

        // The cooldown starts before the mana is checked, so a held button with too little mana
        // shakes the bar once per cooldown instead of at each attempt.
        meleeAttackAbilityCooldownTimer = Clock.Time + MeleeAbilityCooldownTime;
        if (!HasMana(SpecialAbilityManaCost) || !special.CanActivate())
        {
            PlayerEntity.ShakeManaBar();
            return false;
        }

        RemoveMana(SpecialAbilityManaCost);
        SetParryWindow(false);
        // Ends the hold although the button may still be down; UpdateAttackTimers starts a new one
        // on a fresh press only.
        meleeHoldStartTime = NotHeld;
        special.Activate(GunPos);

        Entity.ShakeCamera(SpecialAbilityShake);
        Utils.PlaySfx("MeleeSpecial", Entity);
        Utils.PlayVfx(EntityView.SwordHitFlashVfx, Position + SpecialAbilityFlashOffset);
        return true;
    }

    public override void OnMeleeHitTarget(bool isTargetDead, Vector2 targetPosition, Vector2 hitFxOffset)
    {
        base.OnMeleeHitTarget(isTargetDead, targetPosition, hitFxOffset);
        // Vertical strikes end here: a downward one bounces the hero up, an upward one does
        // nothing more, and neither gets the knockback or the hover.
        if (isVerticalAttack)
        {
            if (isDownwardsAttack)
                Movement.JumpWithoutLimits();

            return;
        }

        if (EnableMeleeHitEnemyKnockBack)
            Movement.MeleeHitKnockback();

        if (!Movement.OnGround)
        {
            // A hit in the air holds off gravity for 0.2 seconds and gives the jumps back, so he
            // can go on from one airborne target to the next.
            Movement.SetIgnoreGravityTillTime(AirHitHoverTime);
            Movement.ResetNumJumpsPerformed();
        }
    }

    public override void OnMeleeHitGround()
    {
        // A ground dash reads as horizontal once "down" is released, yet it always meets the floor.
        if (isVerticalAttack || IsDownwardsVerticalAttack)
            return;

        if (EnableMeleeHitGroundKnockBack)
            Movement.MeleeHitKnockback();

        var chest = Entity.DamageVfxPosition;
        // Tries chest height, then half the offset lower, so that a low wall is found too. The
        // second ray is cast only if the first met nothing, so hits[0] belongs to the ray that
        // succeeded.
        if (FindWall(chest) || FindWall(chest - new Vector2(0, Entity.DamageVfxOffset.Y / 2)))
            Entity.View.PlaySwordHitFx(hits[0].Point, Vector2.Zero);
    }

    /// <summary>
    /// The parameters decide here, not the fields of the same name that OnMeleeHitTarget reads.
    /// </summary>
    protected override void PerformVerticalPogoJump(bool isVerticalAttack, bool isDownwardsAttack)
    {
        if (isVerticalAttack && isDownwardsAttack)
            Movement.JumpWithLimits();
    }

    protected override void SetAttackAnimation(bool isVerticalAttack, bool isDownwardsAttack)
    {
        if (isVerticalAttack)
            PlayerEntity.PlayerEntityView.SetAttackVerticalAnimation(isDownwardsAttack);
        else
            PlayerEntity.PlayerEntityView.SetAttackAnimation();
    }

    private bool FindWall(Vector2 from) =>
        Query.Ray(from, Entity.FacingDir, MeleeAttackRange, Movement.SolidLayerMask, hits) > 0;

    private void Stomp()
    {
        // Starting at the ankles tells an enemy under the feet from one that has walked into the hero.
        var ankles = Position + new Vector2(0, AnkleHeight);
        // The ray starts 0.3 above the feet and is 0.8 long, so it reaches 0.5 below them. Only
        // the first count entries belong to this query; later ones may be left from an earlier
        // ray.
        var count = Query.Ray(ankles, Direction.Down, AnkleHeight + StompReach, Movement.EnemyLayerMask, hits);
        foreach (var hit in hits.AsSpan(0, count))
        {
            // A distance of 0 means that the ray began inside the collider, so that enemy is level
            // with the ankles and not underfoot.
            if (hit.Distance == 0 || !Utils.IsEnemy(hit.Collider, out var enemy))
                continue;

            enemy.Health.Damage(StompDamage, new DamageStats(Entity, StompDamage, AttackTypes.Stomp));
            // The bounce does not wait for the result of Damage, so he also springs off an enemy
            // that refused the hit.
            Movement.JumpImmediatelyWithoutLimits(StompJumpModifier);
        }
    }
}
