/*
 * Picks up loot for the hero by two routes that both end in PickUp with his entity. Dropped items
 * are polled with an overlap test of his own collider, at most once per CheckInterval, while
 * floating ones are taken when a trigger contact is reported. OnCreate has to run first, since it
 * fetches the collider and builds the layer masks that the two routes use.
 */
namespace Tamberlow.Game.Entities;

/// <summary>Collects loot: dropped items by an overlap test now and then, floating ones on contact.</summary>
public class PlayerEntityItemsPickup : EntityComponentBase
{
    private const float CheckInterval = 0.25f;

    private LayerMask floatingItemsLayerMask;
    private Collider myCollider = null!;
    private ContactFilter itemsContactFilter;
    private float nextCheckTime;
    private Func<Collider, bool>? collisionHandler;

    protected override void OnCreate()
    {
        myCollider = Require<Collider>();
        floatingItemsLayerMask = LayerMask.Of(C.LAYER_FLOATING_ITEMS);
        itemsContactFilter = new ContactFilter(LayerMask.Of(C.LAYER_ITEMS));
    }

    protected override void OnUpdate()
    {
        if (Clock.Time < nextCheckTime)
            return;

        // Counted from now and not from the last due time, so a long frame leads to one test
        // instead of several in a row.
        nextCheckTime = Clock.Time + CheckInterval;
        Utils.OverlapCollider(myCollider, itemsContactFilter, collisionHandler ??= HandleCollisionAndCheckIsDone);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (floatingItemsLayerMask.Contains(other.SceneObject.Layer))
            HandleCollisionWithSimplePickableEntity(other);
    }

    /// <summary>Never done, so that every item in reach is taken.</summary>
    public bool HandleCollisionAndCheckIsDone(Collider collider)
    {
        if (Utils.HasComponent<PickableEntity>(collider, out var item))
            item.PickUp(SimpleEntity);

        return false;
    }

    public bool HandleCollisionWithSimplePickableEntity(Collider collider)
    {
        if (Utils.HasComponent<PickableEntitySimple>(collider, out var item))
            item.PickUp(SimpleEntity);

        return false;
    }
}
