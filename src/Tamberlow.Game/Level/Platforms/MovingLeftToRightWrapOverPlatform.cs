namespace Tamberlow.Game.Level;

/// <summary>A platform that runs along its path at an even speed, then starts again from the beginning.</summary>
public sealed class MovingLeftToRightWrapOverPlatform : PathMover
{
    public bool IsPathlineVisible;

    private Carrier carrier = null!;
    private ObstacleState currentState;
    private bool hasWrapped;

    private enum ObstacleState
    {
        MovingFromStartToEnd,
        MoveToBeginning,
    }

    protected override void OnCreate() => carrier = new Carrier(SceneObject, SceneObject.Require<BoxCollider>());

    protected override void OnEnable()
    {
        PathLineParent.SetActive(IsPathlineVisible);
        base.OnEnable();
        currentState = ObstacleState.MovingFromStartToEnd;
    }

    protected override void OnUpdate()
    {
        hasWrapped = currentState == ObstacleState.MoveToBeginning;
        timeInCurrentState = hasWrapped ? 0 : timeInCurrentState + Clock.Delta;
        var t = timeInCurrentState / calculatedMoveTime;
        newPosition = Mathx.Lerp(startPosition, endPosition, t);
        currentState = t > 1 ? ObstacleState.MoveToBeginning : ObstacleState.MovingFromStartToEnd;
    }

    protected override void OnMoved(Vector2 deltaMoved)
    {
        // Whoever waits at the start would be thrown back by the whole length of the path.
        if (!hasWrapped)
            carrier.CarryIfMoved(deltaMoved);
    }
}
