/*
 * Lays out the path when enabled, then applies in each OnLateUpdate the newPosition that a
 * subclass has set in OnUpdate. OnEnable fills the shared path and time fields, so an override
 * must call the base before it reads them. OnMoved receives the step once the object is in its new
 * place.
 */
namespace Tamberlow.Game.Level;

/// <summary>Moves its object along a straight path, which it shows as a line with a marker at each end.</summary>
public abstract class PathMover : Component
{
    private const float RoomForMarkers = 0.5f;
    private const float UprightAngle = 90;

    public MovingPlatformTypes MovingPlatformType;
    public required SceneObject PathLineParent;
    public required SpriteRenderer PathLineRenderer;
    public required SceneObject PathLineLeftPoint;
    public required SceneObject PathLineRightPoint;

    /// <summary>How far along the path it starts. Below 0 it waits that share of a leg at the start.</summary>
    [Setting] protected float initialT;

    protected float calculatedMoveTime;
    protected Vector2 startPosition;
    protected Vector2 endPosition;
    protected Vector2 newPosition;
    protected float timeInCurrentState;

    [Setting] private float moveDistance = 3;
    [Setting] private float moveSpeed = 3;

    private Home home;

    public bool IsHorizontal => MovingPlatformType == MovingPlatformTypes.Horizontal;

    protected override void OnEnable()
    {
        startPosition = home.Return(SceneObject);
        endPosition = startPosition + ((IsHorizontal ? Direction.Right : Direction.Up) * moveDistance);
        SceneObject.Position = newPosition = Mathx.Lerp(startPosition, endPosition, initialT);
        // A negative moveDistance turns the path to the left or downwards, but its length stays
        // positive.
        var length = MathF.Abs(moveDistance);
        calculatedMoveTime = length / moveSpeed;
        // Counts part of the leg as done: distance 3 at speed 3 takes 1 s, so an initialT of 0.5
        // starts at 0.5 s.
        timeInCurrentState = initialT * calculatedMoveTime;

        // The line and its markers are laid out along X; turning their parent is enough for a
        // vertical path.
        PathLineParent.LocalRotation = IsHorizontal ? 0 : UprightAngle;
        PathLineRenderer.Size = PathLineRenderer.Size.ReplaceX(length - RoomForMarkers);
        PathLineLeftPoint.LocalPosition = PathLineLeftPoint.LocalPosition.ReplaceX(-length / 2);
        PathLineRightPoint.LocalPosition = PathLineRightPoint.LocalPosition.ReplaceX(length / 2);
        PinPathLine();
    }

    protected override void OnDisable() => home.Leave(SceneObject);

    protected override void OnLateUpdate()
    {
        // Must be taken before the object moves, or the step would come out as zero.
        var deltaMoved = newPosition - Position;
        SceneObject.Position = newPosition;
        OnMoved(deltaMoved);
        PinPathLine();
    }

    protected virtual void OnMoved(Vector2 deltaMoved)
    {
    }

    private void PinPathLine() => PathLineParent.Position = (startPosition + endPosition) / 2;
}
