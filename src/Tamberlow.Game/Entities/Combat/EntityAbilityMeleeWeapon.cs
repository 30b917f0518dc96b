/*
 * Activate only sets the end of the strike window; while it is open, OnUpdate calls Attack each
 * frame to look for colliders in the hit box that EntityCombat chose. HandleCollision passes valid
 * targets to Strike, which rolls damage and buffs and reports the hit back to EntityCombat. The
 * window closes when a hit does damage or when its time is up. Equip must run first, since it sets
 * the filters, the attack values and the sprite in the hand.
 */
namespace Tamberlow.Game.Entities;

/// <summary>A weapon in a character's hand: each swing opens a short window in which it strikes its hit box.</summary>
public class EntityAbilityMeleeWeapon : EntityAbilityBase
{
    /// <summary>
    /// In seconds: at 60 frames a second a swing looks for targets for about five frames.
    /// </summary>
    private const float ATTACK_TIME = 0.08f;
    private const int GroundDashDamageFactor = 2;

    public bool UseItemSprite = true;
    public Vector2 PositionOffset;

    protected SceneObject? SpriteHolder;

    private SpriteRenderer? sprite;
    private ContactFilter filter;
    private ContactFilter groundFilter;
    private float attackTime;
    private bool hasDetectedGroundInCurrentAttack;
    private int? defaultSortingOrder;
    private Func<Collider, bool>? collisionHandler;
    private Func<Collider, bool>? groundCollisionHandler;

    private bool IsStriking => attackTime > Clock.Time;

    protected override void OnUpdate()
    {
        if (IsStriking)
            Attack();
    }

    public override void Equip(ItemSO itemSO)
    {
        base.Equip(itemSO);
        if (!Entity.Exists())
            return;

        // Must come before ReadAttackStats, which needs the item to be in its slot.
        Entity.Stats.SetMeleeItemSO(ItemSO);
        ReadAttackStats(
            EntityStatTypes.MeleeAttackPower,
            EntityStatTypes.MeleeAttackPowerMultiplier,
            EntityStatTypes.MeleeAttackCrit,
            EntityStatTypes.MeleeAttackCritMultiplier);

        // A player's weapon reaches the enemy and player layers, any other wearer's only the
        // player's own hit box; projectiles, interactables and items are added for both.
        var foes = Entity.IsPlayer
            ? LayerMask.Of(C.LAYER_ENEMY, C.LAYER_PLAYER)
            : LayerMask.Of(C.LAYER_PLAYER_SELF_HITBOX);
        filter = new ContactFilter(foes | LayerMask.Of(C.LAYER_PROJECTILES, C.LAYER_INTERACTABLES, C.LAYER_ITEMS));
        groundFilter = new ContactFilter(LayerMask.Of(C.LAYER_SOLID, C.LAYER_ONEWAY));
        PutInHand();
    }

    public override void Activate(Vector2 position)
    {
        hasDetectedGroundInCurrentAttack = false;
        attackTime = Clock.Time + ATTACK_TIME;
    }

    public override void Unequip(bool spawnPickableItem)
    {
        base.Unequip(spawnPickableItem);

        // Back under the weapon's own object, the sprite is destroyed with it.
        if (SpriteHolder.Exists())
            SpriteHolder.SetParent(SceneObject);
    }

    public void SetWeaponSpriteOrder(int order) => sprite?.SortingOrder = order;

    public void ResetWeaponSpriteOrder()
    {
        if (defaultSortingOrder is { } order)
            SetWeaponSpriteOrder(order);
    }

    private void PutInHand()
    {
        SpriteHolder = SceneObject.Child(SimpleEntityView.SpriteHolderName);
        if (SpriteHolder is null)
            return;

        sprite = SpriteHolder.Require<SpriteRenderer>();
        // Recorded once, before the order is changed below, so that a later Equip cannot take an
        // altered order for the default.
        defaultSortingOrder ??= sprite.SortingOrder;
        if (UseItemSprite)
            sprite.Sprite = ItemSO.ItemSprite;

        sprite.SortingLayer = Entity.IsPlayer ? C.SORTING_LAYER_CHARACTER : C.SORTING_LAYER_NPCS;
        sprite.SortingOrder = (Entity.View as NpcEntityView)?.NpcEntitySpriteSorter?.GetWeaponSortOrder()
            ?? defaultSortingOrder.Value;

        Gear.Attach(SpriteHolder, Entity.Combat.WeaponHolder ?? SceneObject, PositionOffset, ItemSO.RotationOffsetZ);
    }

    private void Attack()
    {
        if (Entity.Combat.CurrentHitBox is not { } hitBox)
            return;

        hitBox.SceneObject.SetActive(true);
        Utils.OverlapCollider(hitBox, filter, collisionHandler ??= HandleCollision);
        // IsStriking is asked again because Strike may just have closed the window: a swing that
        // hurt something this frame does not also hit the ground.
        if (Entity.IsPlayer && IsStriking && !hasDetectedGroundInCurrentAttack)
            Utils.OverlapCollider(hitBox, groundFilter, groundCollisionHandler ??= HandleGroundCollision);

        hitBox.SceneObject.SetActive(false);
    }

    // Never ends the walk: all that stands in the hit box is struck in the frame of the first hit.
    private bool HandleCollision(Collider collider)
    {
        if (Utils.HasComponent<SimpleEntityHealth>(collider, out var health) && CanStrike(health))
            Strike(health);

        return false;
    }

    private bool HandleGroundCollision(Collider ground)
    {
        // One ground contact counts per swing; Activate clears the flag.
        hasDetectedGroundInCurrentAttack = true;
        Entity.Combat.OnMeleeHitGround();
        return true;
    }

    /// <summary>
    /// Leaves out the dead, the wearer, and shots that are the wearer's own or cannot be destroyed.
    /// </summary>
    private bool CanStrike(SimpleEntityHealth health) =>
        !health.IsDead && health != Entity.Health
        && (health.SimpleEntity is not ProjectileEntity shot || (shot.IsDestroyable && shot.OwnerEntity != Entity));

    private void Strike(SimpleEntityHealth health)
    {
        var combat = Entity.Combat;
        var target = health.SimpleEntity;
        // Buff strength comes from the plain AttackPower, before difficulty, criticals and the
        // dash factor.
        ApplyBuffs(health, AttackPower);

        var damage = RollDamage();
        var type = combat.IsPrimaryMeleeAttack ? AttackTypes.Melee | AttackTypes.MeleePrimary : AttackTypes.Melee;
        if (combat.IsDownwardsVerticalAttack)
        {
            damage *= GroundDashDamageFactor;
            type |= AttackTypes.MeleeDownwardsVertical;
        }

        var projectile = target as ProjectileEntity;
        // Said before Damage, because that call may kill the projectile.
        projectile?.SetSkipDeathFx();
        if (!health.Damage(damage, new DamageStats(Entity, damage, type)))
            return;

        // Ends the window from the next frame on; when Damage returns false the window stays open
        // and the strike is tried again.
        attackTime = 0;
        combat.OnMeleeHitTarget(health.IsDead, target.Position, target.DamageVfxOffset);
        if (projectile is not null && health.IsDead)
            combat.OnMeleeHitProjectile(projectile);

        combat.OnTargetDamaged(health, target.Position, target.DamageVfxOffset);
    }
}
