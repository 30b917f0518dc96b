/*
 * Eases from the launch point to a turning point and from there to the owner, with elapsedTime
 * timing first one leg and then the other. FlyOut hands over to FlyBack by setting isReturning,
 * and FlyBack ends the shot.
 */
namespace Tamberlow.Game.Entities;

/// <summary>Flies out, slows, and comes back to its owner's hand.</summary>
public sealed class ProjectileEntityTypeBoomerang : ProjectileEntityTypeBase
{
    private const float HandHeight = 0.8f;
    private const float CatchDistance = 0.1f;

    public float ForwardDuration = 1;

    private float elapsedTime;
    private Vector2 startPosition;
    private Vector2 maxPosition;
    private Vector2 forwardTargetPosition;
    private bool isReturning;
    private Vector2 endOwnerEntityPosition;

    public override void Initialize()
    {
        base.Initialize();
        Movement.SetSpeedX(ProjectileEntity.LaunchSpeed * LaunchFacing);
        startPosition = Position;
        // Uses the speed set just above, so the order matters: a LaunchSpeed of 20 for 1 second
        // puts the turn 20 units out on the side the launcher faces.
        forwardTargetPosition = startPosition + Movement.Speed * ForwardDuration;
        elapsedTime = 0;
        isReturning = false;
    }

    public override void UpdateComponent()
    {
        elapsedTime += Clock.Delta;
        var progress = Easing.EaseInOut(Mathx.Clamp01(elapsedTime / ForwardDuration), EasingType.Sine);
        if (isReturning)
            FlyBack(progress);
        else
            FlyOut(progress);
    }

    private void FlyOut(float progress)
    {
        SceneObject.Position = Mathx.Lerp(startPosition, forwardTargetPosition, progress);
        if (elapsedTime < ForwardDuration)
            return;
        maxPosition = Position;
        isReturning = true;
        // The way back is timed from zero and takes ForwardDuration as well.
        elapsedTime = 0;
    }

    private void FlyBack(float progress)
    {
        // Read anew each frame, so the shot still meets an owner who moves. With no owner it
        // returns to where it started.
        endOwnerEntityPosition = Owner is { } owner ? owner.Position.AddY(HandHeight) : startPosition;
        SceneObject.Position = Mathx.Lerp(maxPosition, endOwnerEntityPosition, progress);
        // At full progress the shot is on this point, so the catch comes then at the latest.
        if (Vector2.Distance(Position, endOwnerEntityPosition) < CatchDistance)
            ProjectileEntity.DestroyProjectile();
    }
}
