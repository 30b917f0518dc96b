/*
 * Scoring does the searching, and acting does the moving. Score keeps the chosen NextPickableItem
 * while it can be reached, and otherwise scans a circle into pickableItemsFound and chooses the
 * first item the NPC wants. Act then strikes at the choice, runs to it or follows a path to it.
 * The two share that choice, so Act relies on what the last scoring left behind.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamberlow.Game.Npc;

/// <summary>Goes for loot that the NPC has a use for, and strikes at it.</summary>
public sealed class AIOptionPickupItem : AIOptionBase
{
    private const int MAX_RESULTS = 10;
    private const float FullHealth = 0.99f;

    private readonly Collider[] results = new Collider[MAX_RESULTS];
    private readonly PickableEntity?[] pickableItemsFound = new PickableEntity?[MAX_RESULTS];
    private LayerMask itemsLayerMask;

    public PickableEntity? NextPickableItem { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        itemsLayerMask = LayerMask.Of(C.LAYER_ITEMS);
    }

    // The reach test replaces the path being followed, so it is left alone while the NPC is on its way.
    protected override float Score() => When(Npc.IsIdle && CheckForItemsWithOverlapCircle());

    protected override void Act()
    {
        // False means that the choice has gone since it was scored; the items already found then
        // give one replacement, without a new scan.
        if (GetNextPickableItem())
            return;
        FindNextPickableItem();
        GetNextPickableItem();
    }

    /// <summary>
    /// Null, destroyed, inactive and pooled items all fail; an item without a PooledObject passes
    /// the last test.
    /// </summary>
    private static bool IsAvailable([NotNullWhen(true)] PickableEntity? item) =>
        item.Exists() && item.SceneObject.ActiveSelf && item.Get<PooledObject>() is not { IsInPool: true };

    private bool IsInReach(PickableEntity item) =>
        Vector2.Distance(Position, item.Position) <= Npc.NpcEntityCombat.MeleeAttackRange;

    /// <summary>
    /// The path search comes last because it replaces the current path; an item in reach or open to
    /// a straight run never gets that far.
    /// </summary>
    private bool CanReachPickableItem() =>
        NextPickableItem is var item && IsAvailable(item)
        && (IsInReach(item) || Npc.CanRunToPosition(item.Position)
            || Npc.NpcEntityPathfinding.NavigateToPoint(item.Position, justChecking: true));

    private bool CheckForItemsWithOverlapCircle()
    {
        if (CanReachPickableItem())
            return true;

        var count = Query.Circle(Position.AddY(1), Npc.NpcEntityTarget.VisionRange, itemsLayerMask, results);
        var found = 0;
        foreach (var collider in results.AsSpan(0, count))
        {
            // Found rises at most once per collider, so it stays within the array. Slots past the
            // last find keep items from earlier scans, which remain candidates.
            if (Utils.HasComponent(collider, out PickableEntity? item))
                pickableItemsFound[found++] = item;
        }

        FindNextPickableItem();
        return CanReachPickableItem();
    }

    private void FindNextPickableItem()
    {
        NextPickableItem = null;
        for (var i = 0; i < pickableItemsFound.Length && NextPickableItem == null; i++)
        {
            var item = pickableItemsFound[i];
            // Only unavailable items lose their slot. A health item passed over at full health
            // stays, and can be chosen once health is 0.99 or less.
            if (!IsAvailable(item))
                pickableItemsFound[i] = null;
            else if (Wants(item.ItemSO))
                NextPickableItem = item;
        }
    }

    /// <summary>
    /// Equipment must be strictly better: against a power of 5, 5 is refused and 6 wanted. With
    /// nothing equipped, the comparison with null is false and the item is refused, as is armor
    /// when there is no Skin.
    /// </summary>
    private bool Wants(ItemSO item) => item.ItemType switch
    {
        ItemTypes.Health => Agent.Health <= FullHealth,
        ItemTypes.RangedAbility => item is ItemEquippableSO
            && Npc.NpcEntityCombat.EquippedRangedAbility?.ItemSO?.RangedAttackPower.X < item.RangedAttackPower.X,
        ItemTypes.MeleeWeapon => item is ItemEquippableSO
            && Npc.NpcEntityCombat.EquippedMeleeAbility?.ItemSO?.MeleeAttackPower.X < item.MeleeAttackPower.X,
        ItemTypes.Armor => Npc.Skin?.IsArmorAlreadyEquipped(item.ItemGoAddressable) == false,
        _ => true,
    };

    /// <summary>
    /// True means that there was an item to act on, not that the NPC is moving: a failed path
    /// search drops the choice and still returns true.
    /// </summary>
    private bool GetNextPickableItem()
    {
        PickableEntity? item = NextPickableItem;
        if (!IsAvailable(item))
            return false;

        if (IsInReach(item))
        {
            Npc.SetState(Npc.MeleeAttackState());
            NextPickableItem = null;
        }
        else if (Npc.CanRunToPosition(item.Position))
        {
            Npc.RunToPosition(item.Position);
        }
        else if (!Npc.NpcEntityPathfinding.NavigateToPoint(item.Position, justChecking: false))
        {
            NextPickableItem = null;
        }

        return true;
    }
}
