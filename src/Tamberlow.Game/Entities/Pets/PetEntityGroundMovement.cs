/*
 * Records the hero's position in a queue in OnLateUpdate and replays it from the other end in
 * OnUpdate, so the pet treads the same path later. In the plain case OnUpdate takes a step only
 * while the queue is longer than NumFramesLag, and that backlog is what sets the delay. GoTo does
 * the facing, moving and animation for one step.
 */
namespace Tamberlow.Game.Entities;

/// <summary>Makes a pet walk in the hero's footsteps, about half a second behind.</summary>
public sealed class PetEntityGroundMovement : EntityComponentBase
{
    private const int MinFramesLag = 30;
    private const float SideOffset = 0.5f;
    private const float StepShare = 0.2f;
    private const float TrotDistance = 0.1f;

    public int NumFramesLag = 20;

    private readonly Queue<PlayerPosData> PlayerPositionQueue = new();
    private PlayerEntity? entityPlayer;
    private bool isTrotting;

    protected override void OnEnable()
    {
        PlayerPositionQueue.Clear();
        isTrotting = false;
        entityPlayer = PlayerManager.Me.SinglePlayerEntity;
        // Counted in frames: a target rate of 144 gives 72, while 60 or less gives the floor of
        // 30.
        NumFramesLag = Math.Max(Clock.TargetFrameRate / 2, MinFramesLag);
    }

    protected override void OnUpdate()
    {
        if (!PlayerPositionQueue.TryPeek(out var oldest))
            return;

        if (oldest.IsMovedByPlatform || SimpleEntity.IsLifeTimeTooLess)
        {
            // Two steps a frame, to catch up.
            PlayerPositionQueue.Dequeue();
            // With a single step queued the second dequeue fails, and the pet goes to the one just
            // taken.
            GoTo(PlayerPositionQueue.TryDequeue(out var next) ? next : oldest);
        }
        else if (PlayerPositionQueue.Count > NumFramesLag)
        {
            GoTo(PlayerPositionQueue.Dequeue());
        }
    }

    protected override void OnLateUpdate()
    {
        // A pet can leave the pool before its hero has.
        if (!entityPlayer.Exists())
            entityPlayer = PlayerManager.Me.SinglePlayerEntity;
        if (!entityPlayer.Exists())
            return;

        var movement = entityPlayer.PlayerEntityMovement;
        var followsFacing = (movement.OnSolidWall && !movement.OnGround) || GameManager.Me.IsTopDownView;
        var shift = followsFacing ? entityPlayer.Facing * SideOffset : -SideOffset;
        PlayerPositionQueue.Enqueue(
            new PlayerPosData(entityPlayer.Position.AddX(shift), movement.IsEntityMovedByPlatform));
    }

    private void SetTrotting(bool trotting)
    {
        // Asks for a clip only on a change, so a running pet isn't sent "Run" again at each step.
        if (trotting != isTrotting)
            PetEntity.PlayAnim(trotting ? "Run" : "Idle");
        isTrotting = trotting;
    }

    private void GoTo(PlayerPosData step)
    {
        SetTrotting(!step.IsMovedByPlatform && Vector2.Distance(Position, step.Position) > TrotDistance);
        SimpleEntity.FacePosition(step.Position);
        // A platform step is taken whole; otherwise a fifth of the gap is closed, so a gap of 1
        // becomes 0.8.
        SceneObject.Position = step.IsMovedByPlatform ? step.Position : Mathx.Lerp(Position, step.Position, StepShare);
    }
}
