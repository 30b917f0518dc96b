/*
 * Moves a platform to and fro between two points on an eased path and carries the entities on it.
 * OnStart works out the end points, the journey time and the starting phase, and Trigger changes
 * only the movement flag or the visibility. OnUpdate moves the platform and leaves the step in
 * deltaMoved, which OnLateUpdate hands to the carrying method. Progress is kept as elapsed time
 * and direction, so a halted platform goes on from the same place.
 */
namespace Tamberlow.Game.Level;

/// <summary>A platform that a lever starts, stops, shows or hides.</summary>
// It moves after the entities have probed the ground, so that a fast descent never leaves a rider in the air.
[RunOrder(Riders.AfterEntities)]
public sealed class InteractablePlatform : InteractableTriggerEntityBase
{
    private const float ShortestWay = 1;
    private const float LongestWay = 20;

    public InteractableTypes InteractableType;
    public bool IsInitiallyVisible;

    /// <summary>
    /// Reused for every query; its length caps how many riders can be found at once.
    /// </summary>
    private readonly Collider[] castResults = new Collider[Riders.MostRiders];

    [Setting] private Vector2 fromDelta = new(0, -1);
    [Setting] private Vector2 toDelta = new(0, 1);
    [Setting] private float oneWayTime = 3;
    [Setting] private bool calculateTimeFromSpeed = false;
    [Setting] private float speed = 1;
    [Setting] private float initialT = 0;

    private float timeElapsed;
    private int direction = 1;
    private Vector2 fromPos;
    private Vector2 toPos;
    private BoxCollider boxCollider2d = null!;
    private Vector2 deltaMoved;
    private bool isMovementEnabled = true;

    public enum InteractableTypes
    {
        /// <summary>Always moves.</summary>
        None,

        /// <summary>Appears and vanishes.</summary>
        Visibility,

        /// <summary>Each change of the lever starts or halts one journey.</summary>
        ManualMoveToggle,

        /// <summary>Moves for as long as the lever is on.</summary>
        AutoMoveToggle,

        Static,
    }

    public LayerMask EntitiesLayerMask { get; private set; }

    /// <summary>
    /// Carries whoever stands on a platform that has just moved; they are sought yOffset above its box.
    /// </summary>
    public static void MoveEntitiesOnTopOfPlatform(
        SceneObject transform,
        Vector2 deltaMoved,
        BoxCollider boxCollider2d,
        LayerMask layerMask,
        Collider[] castResults,
        float yOffset)
    {
        // The box is treated as unrotated and unscaled: half its height above this centre is the
        // top edge given to Carry, whatever yOffset is.
        var centre = transform.Position + boxCollider2d.Offset;
        var count = Query.Box(centre.AddY(yOffset), boxCollider2d.Size, 0, layerMask, castResults);
        foreach (var found in castResults.AsSpan(0, count))
            Riders.Carry(found, boxCollider2d, centre.Y + (boxCollider2d.Size.Y / 2), deltaMoved);
    }

    public override void Trigger(bool isOn)
    {
        switch (InteractableType)
        {
            case InteractableTypes.AutoMoveToggle:
                isMovementEnabled = isOn;
                break;
            case InteractableTypes.ManualMoveToggle:
                // The value of isOn is ignored: a second change in mid-journey halts the platform
                // and a third sends it on.
                isMovementEnabled = !isMovementEnabled;
                break;
            case InteractableTypes.Visibility:
                // When the platform starts hidden, on shows it; when it starts visible, on hides
                // it.
                TriggerVisibility(isOn != IsInitiallyVisible);
                break;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        boxCollider2d = SceneObject.Require<BoxCollider>();
        EntitiesLayerMask = Riders.Mask();
        (fromPos, toPos) = (Position + fromDelta, Position + toDelta);
        // From (0, -1) to (0, 1) is 2 units, so speed 1 takes 2 seconds; speed 4 would take 0.5,
        // which the clamp below raises to 1.
        if (calculateTimeFromSpeed && speed > 0)
            oneWayTime = Vector2.Distance(fromDelta, toDelta) / speed;

        oneWayTime = Math.Clamp(oneWayTime, ShortestWay, LongestWay);
        // With 3 seconds a way, a start at 0.5 counts 1.5 seconds as spent. A start at 1 is the
        // far end, so time begins at 0 on the way back.
        timeElapsed = initialT is > 0 and < 1 ? oneWayTime * initialT : 0;
        direction = initialT >= 1 ? -1 : 1;
        SceneObject.Position = Mathx.Lerp(fromPos, toPos, initialT);
        // Only None moves from the start. The two move toggles wait for Trigger, and nothing sets
        // Visibility or Static moving.
        isMovementEnabled = InteractableType == InteractableTypes.None;
        if (InteractableType == InteractableTypes.Visibility)
            SceneObject.SetActive(IsInitiallyVisible);
    }

    protected override void OnUpdate()
    {
        deltaMoved = Vector2.Zero;
        if (!isMovementEnabled)
            return;

        timeElapsed += Clock.Delta;
        if (timeElapsed > oneWayTime)
        {
            timeElapsed = 0;
            direction = -direction;
            // The direction is already reversed, so the next change of the lever sends the
            // platform back the way it came.
            if (InteractableType == InteractableTypes.ManualMoveToggle)
            {
                isMovementEnabled = false;
                return;
            }
        }

        var t = Easing.EaseInOut(timeElapsed / oneWayTime, EasingType.Sine);
        var position = direction == 1 ? Mathx.Lerp(fromPos, toPos, t) : Mathx.Lerp(toPos, fromPos, t);
        deltaMoved = position - Position;
        SceneObject.Position = position;
    }

    protected override void OnLateUpdate()
    {
        if (isMovementEnabled)
        {
            MoveEntitiesOnTopOfPlatform(
                SceneObject, deltaMoved, boxCollider2d, EntitiesLayerMask, castResults, Riders.UsualRaise);
        }
    }

    private void TriggerVisibility(bool show)
    {
        Utils.PlayVfx(LevelEffects.Smoke, Position);
        SceneObject.SetActive(show);
    }
}
