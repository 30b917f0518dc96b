/*
 * Reads the steering each frame, picks the animation, and then moves and kicks only while
 * steering.
 */
namespace Tamberlow.Window.Tests.Room;

/// <summary>Walks as the player steers until it meets a wall, and kicks whatever lies at its feet.</summary>
public sealed class Walker : Component
{
    public required Animator Animator;
    public float Speed;
    public float Reach;
    public LayerMask Walls;
    public LayerMask Kicked;

    /// <summary>
    /// One place is enough, since it matters only whether a wall is hit.
    /// </summary>
    private readonly RayHit[] hits = new RayHit[1];
    private readonly Collider[] near = new Collider[16];

    protected override void OnUpdate()
    {
        int steer = Mathx.RoundToInt(Actions.Axis("Move Horizontal"));
        string state = steer == 0 ? "Idle" : "Walk";
        // Without this check the fade would start afresh each frame.
        if (Animator.CurrentClip?.Name != state)
            Animator.CrossFade(state, 0.1f);
        if (steer == 0)
            return;

        var ahead = new Vector2(steer, 0);
        SceneObject.LocalScale = new Vector2(steer, 1);
        if (Query.Ray(Position + Direction.Up / 2, ahead, Reach, Walls, hits) == 0)
            SceneObject.Position += ahead * Speed * Clock.Delta;
        // Only the places filled by this query are read; later ones may hold colliders from
        // earlier frames. At most 16 are kicked at once.
        foreach (var collider in near.AsSpan(0, Query.Circle(Position, Reach, Kicked, near)))
            collider.Body!.Velocity = (ahead + Direction.Up * 2) * Speed;
    }
}
