/*
 * Slides an object in a straight line between two offsets from the position that home returns on
 * enabling. Each frame advances the blend t, and passing either end reverses it.
 */
namespace Tamberlow.Game.Level;

/// <summary>Glides its object to and fro at an even speed.</summary>
public sealed class OscillatePosition : Component
{
    [Setting] private Vector2 fromDelta = new(0, -1);
    [Setting] private Vector2 toDelta = new(0, 1);

    /// <summary>Journeys a second.</summary>
    [Setting] private float speed = 1;
    [Setting] private float initialT = 0;
    [Setting] private int direction = 1;

    private Home home;
    private float t;
    private Vector2 fromPos;
    private Vector2 toPos;

    protected override void OnEnable()
    {
        var centre = home.Return(SceneObject);
        (t, fromPos, toPos) = (initialT, centre + fromDelta, centre + toDelta);
    }

    protected override void OnDisable() => home.Leave(SceneObject);

    protected override void OnUpdate()
    {
        t += speed * Clock.Delta * direction;
        SceneObject.Position = Mathx.Lerp(fromPos, toPos, t);
        // Direction is tested along with t, so an overshoot to 1.02 reverses once and not again
        // while t is still above 1.
        if ((direction > 0 && t > 1) || (direction < 0 && t < 0))
            direction = -direction;
    }
}
