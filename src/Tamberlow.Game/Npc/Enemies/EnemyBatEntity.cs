/*
 * ChaseTarget picks the mode: without it an optional OscillatePositionSine bobs the bat about its
 * starting place, with it OnUpdate searches for the player and flies at him. Contact damage comes
 * from the base class. Leaving the pool resets the target and, for a bobbing bat, the bob.
 */
namespace Tamberlow.Game.Npc;

/// <summary>A bat that either bobs where it was placed or flies straight at the hero.</summary>
public sealed class EnemyBatEntity : ContactEnemyEntity
{
    private const float SearchInterval = 1;
    private const float StopDistance = 0.1f;

    public bool ChaseTarget;
    public float Speed = 1;

    private float nextUpdateTime;
    private (Vector2 From, Vector2 To, float Speed) templateBob;

    public OscillatePositionSine? OscillatePositionSine { get; private set; }
    public SimpleEntityTarget SimpleEntityTarget { get; private set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        SimpleEntityTarget = Require<SimpleEntityTarget>();
        // Null for a chaser, so the steps that save, centre and restore the bob pass it by.
        OscillatePositionSine = ChaseTarget ? null : Get<OscillatePositionSine>();
        if (OscillatePositionSine is { } bob)
            templateBob = (bob.from, bob.to, bob.speed);
    }

    protected override void OnStart()
    {
        base.OnStart();
        OscillatePositionSine?.SetInitialPos(Position);
    }

    public override void OnGetFromPoolBeforeCallback()
    {
        base.OnGetFromPoolBeforeCallback();
        SimpleEntityTarget.ResetState();
        if (OscillatePositionSine is not { } bob)
            return;

        // Undoes what the spawner of its last life set.
        (bob.from, bob.to, bob.speed) = templateBob;
        // The bat may leave the pool at a new place, so the bob is centred there.
        bob.SetInitialPos(Position);
    }

    protected override void OnUpdate()
    {
        if (!ChaseTarget)
            return;

        // Only the search is limited to once a second; the flight below runs on each update with
        // the target last found.
        if (nextUpdateTime < Clock.Time)
        {
            SimpleEntityTarget.CheckForPlayerWithOverlapCircle();
            nextUpdateTime = Clock.Time + SearchInterval;
        }

        if (!SimpleEntityTarget.HasTarget)
            return;

        var target = Position + SimpleEntityTarget.TargetDir;
        FacePosition(target);
        // At speed 1 a frame of 0.02 seconds moves the bat 0.02 units. Within 0.1 of the target it
        // only turns.
        if (SimpleEntityTarget.DistanceToTarget > StopDistance)
            SceneObject.Position = Mathx.MoveTowards(Position, target, Speed * Clock.Delta);
    }
}
