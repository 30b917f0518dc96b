/*
 * Runs a cycle of four states on one timer. SetState enters a state, picks its length, puts the
 * sprite at that state's starting place and switches the collider. OnUpdate moves on once the time
 * is up and slides the sprite during the two moves.
 */
namespace Tamberlow.Game.Level;

/// <summary>
/// Spikes that pop out and draw back by turns. They hurt from coming out until they start to go back.
/// </summary>
public sealed class SpikesOnOff : ObstacleBase
{
    public EasingType EasingType = EasingType.Sine;
    public required SceneObject SpriteHolder;
    public required Collider SpikesCollider;
    public Vector2 StartPos = new(0, -0.5f);
    public Vector2 EndPos;
    public States StartState;

    [Setting] private float idleTime = 2;
    [Setting] private float moveTime = 0.1f;

    private States state;
    private float stateTime;
    private float timer;

    public enum States
    {
        IdleStartPos,
        MoveToEndPos,
        IdleEndPos,
        MoveToStartPos,
    }

    private bool IsMoving => state is States.MoveToEndPos or States.MoveToStartPos;

    protected override void OnEnable() => SetState(StartState);

    protected override void OnUpdate()
    {
        if (!CanUpdate())
            return;

        // The enum's order is the order of the cycle, so adding 1 gives the next state and only
        // the last one has to wrap.
        if (timer > stateTime)
            SetState(state == States.MoveToStartPos ? States.IdleStartPos : state + 1);

        timer += Clock.Delta;
        if (IsMoving)
        {
            var eased = Easing.EaseOut(Mathx.Clamp01(timer / stateTime), EasingType);
            // The way back mirrors the eased share: at 0.3 the sprite is still 0.7 of the way to
            // EndPos.
            SpriteHolder.LocalPosition = Mathx.Lerp(StartPos, EndPos, state == States.MoveToEndPos ? eased : 1 - eased);
        }
    }

    private void SetState(States next)
    {
        (state, timer) = (next, 0);
        // IsMoving reads state, so the new state must be stored before this.
        stateTime = IsMoving ? moveTime : idleTime;
        SpriteHolder.LocalPosition = next is States.IdleStartPos or States.MoveToEndPos ? StartPos : EndPos;
        SpikesCollider.Enabled = next is States.MoveToEndPos or States.IdleEndPos;
    }
}
