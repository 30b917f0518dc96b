namespace Tamberlow.Game.Level;

/// <summary>A platform that shuttles along its path and carries whoever stands on it.</summary>
public sealed class MovingUpAndDownPlatform : OscillateObjectWithPathLineSupport
{
    private Carrier carrier = null!;

    protected override void OnCreate() => carrier = new Carrier(SceneObject, SceneObject.Require<BoxCollider>());

    protected override void OnMoved(Vector2 deltaMoved) => carrier.CarryIfMoved(deltaMoved);
}
