/*
 * Turns elapsed time into a place on the path through four states: out, rest, back, rest. OnUpdate
 * only sets newPosition; the base class applies it in OnLateUpdate. The states share
 * timeInCurrentState, which Enter sets back to 0.
 */
namespace Tamberlow.Game.Level;

/// <summary>Goes back and forth along its path, with a smooth start and stop and a rest at each end.</summary>
public class OscillateObjectWithPathLineSupport : PathMover
{
    [Setting] private float restDuration = 2;

    private ObstacleState currentState;

    private enum ObstacleState
    {
        MovingFromStartToEnd,
        RestingAtEnd,
        MovingFromEndToStart,
        RestingAtStart,
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        currentState = ObstacleState.MovingFromStartToEnd;
        // At the far end the first leg is already done, so the way back begins, with the time from
        // initialT cleared.
        if (initialT >= 1)
            Enter(ObstacleState.MovingFromEndToStart);
    }

    protected override void OnUpdate()
    {
        timeInCurrentState += Clock.Delta;
        switch (currentState)
        {
            case ObstacleState.MovingFromStartToEnd:
                Travel(startPosition, endPosition, ObstacleState.RestingAtEnd);
                break;
            case ObstacleState.MovingFromEndToStart:
                Travel(endPosition, startPosition, ObstacleState.RestingAtStart);
                break;
            // Until the rest is over no case matches, and newPosition stays where the leg ended.
            case ObstacleState.RestingAtEnd when timeInCurrentState >= restDuration:
                Enter(ObstacleState.MovingFromEndToStart);
                break;
            case ObstacleState.RestingAtStart when timeInCurrentState >= restDuration:
                Enter(ObstacleState.MovingFromStartToEnd);
                break;
        }
    }

    private void Travel(Vector2 from, Vector2 to, ObstacleState onArrival)
    {
        var t = timeInCurrentState / calculatedMoveTime;
        // The clamp holds the object at the start while t is below 0, and at the end when a frame
        // overshoots: 1.02 becomes 1.
        newPosition = Mathx.Lerp(from, to, Mathx.SmoothStep(0, 1, Mathx.Clamp01(t)));
        if (t > 1)
            Enter(onArrival);
    }

    private void Enter(ObstacleState state) => (currentState, timeInCurrentState) = (state, 0);
}
