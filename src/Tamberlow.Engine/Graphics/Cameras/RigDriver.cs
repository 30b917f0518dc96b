/*
 * Moves the camera's object to the centre that the director's current rig computes, advanced in
 * physics steps or in the late update, plus shake.
 */
namespace Tamberlow.Engine.Graphics;

/// <summary>Puts the camera where the enabled <see cref="FollowRig"/> says, and shakes it.</summary>
[RunOrder(-100)]
public sealed class RigDriver : Component
{
    public RigUpdatePhase UpdatePhase;

    private Camera camera = null!;
    private CameraDirector director = null!;
    private Vector2? steppedCentre;

    protected override void OnCreate()
    {
        camera = Require<Camera>();
        director = Stage.Current.Service<CameraDirector>();
    }

    protected override void OnPhysicsStep()
    {
        steppedCentre = null;
        if (UpdatePhase == RigUpdatePhase.PhysicsStep && director.Rig is { IsLive: true } rig)
            steppedCentre = rig.Advance(camera.Aspect);
    }

    protected override void OnLateUpdate()
    {
        // Runs even without a live rig, since the call also drops expired impulses.
        var shake = director.Shake();
        if (director.Rig is not { IsLive: true } rig)
            return;
        camera.OrthoSize = rig.OrthoSize;
        // A frame without a physics step reuses the last stepped centre; shake stays out of the
        // rig's smoothing.
        Position = (steppedCentre ?? rig.Advance(camera.Aspect)) + shake;
    }
}
