/*
 * Sways an object about a base position on a sine of its switched-on time; while isEnabled is
 * false that time stands still.
 */
namespace Tamberlow.Game.Level;

/// <summary>Bobs its object on a sine wave.</summary>
public sealed class OscillatePositionSine : Component
{
    public Vector2 from = new(0, -1);
    public Vector2 to = new(0, 1);

    /// <summary>Cycles a second.</summary>
    public float speed = 0.05f;

    public bool StartEnabled;
    public bool isEnabled;

    private Home home;
    private float time;
    private Vector2 initialPos;
    private bool initialPosSet;

    public void SetInitialPos(Vector2 pos) => (initialPos, initialPosSet) = (pos, true);

    public void Enable(bool enable) => isEnabled = enable;

    protected override void OnEnable()
    {
        (time, isEnabled) = (0, StartEnabled);
        // A position from SetInitialPos is kept only when the component starts switched off.
        if (StartEnabled || !initialPosSet)
            initialPos = home.Return(SceneObject);
    }

    protected override void OnDisable() => home.Leave(SceneObject);

    protected override void OnUpdate()
    {
        if (isEnabled)
        {
            time += Clock.Delta;
            // The sine is mapped to 0 to 1, so time 0 starts midway between from and to.
            SceneObject.Position = initialPos + Mathx.Lerp(from, to, (MathF.Sin(time * speed * MathF.Tau) + 1) / 2);
        }
    }
}
