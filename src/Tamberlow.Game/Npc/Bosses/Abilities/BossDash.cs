namespace Tamberlow.Game.Npc;

/// <summary>An eased move that places a boss frame by frame, regardless of gravity.</summary>
public sealed class BossDash(BossAbility ability)
{
    public static readonly Func<float, float> EasingInFunction = static t => Easing.EaseIn(t, EasingType.Sine);
    public static readonly Func<float, float> EasingOutFunction = static t => Easing.EaseOut(t, EasingType.Sine);

    private static readonly Func<float, float> EasingInOutFunction = static t => Easing.EaseInOut(t, EasingType.Sine);
    private static readonly Vector2 WallProbe = new(2, 1);

    private float dashTime;
    private float dashTimer;
    private Vector2 dashStartPos;
    private Vector2 dashEndPos;

    /// <summary>A wall ahead ends the move where the boss stands; otherwise it passes through.</summary>
    public bool StopsAtWalls { get; init; }

    private AbilityBoss Boss => ability.BossEntity;

    public float SecondsTo(Vector2 end, float speed) => Vector2.Distance(Boss.Position, end) / speed;

    public void EnterDashAtSpeed(Vector2 end, float speed) => EnterDash(end, SecondsTo(end, speed));

    public void EnterDash(Vector2 end, float seconds)
    {
        Boss.PlayCustomSound("MoveWhoosh");
        (dashStartPos, dashEndPos) = (Boss.Position, end);
        (dashTimer, dashTime) = (0, seconds);
        Boss.FacePosition(end);
    }

    /// <summary>Moves on by a frame; true once the boss has arrived.</summary>
    public bool UpdateDash(Func<float, float>? easing = null)
    {
        if (dashTimer < dashTime)
        {
            var next = Mathx.Lerp(dashStartPos, dashEndPos, (easing ?? EasingInOutFunction)(dashTimer / dashTime));
            if (StopsAtWalls && Utils.CheckSolidAtPos(next + WallProbe.MultX(Boss.Facing)))
                (dashTimer, dashEndPos) = (dashTime, Boss.Position);
            else
                Boss.SceneObject.Position = next;
            dashTimer += Clock.Delta;
        }

        var hasArrived = dashTimer >= dashTime;
        if (hasArrived)
            Boss.SceneObject.Position = dashEndPos;
        return hasArrived;
    }
}
