/*
 * Merges, once a frame, what the devices give with a value set by code, and tells presses and
 * releases by comparing with the frame before.
 */
namespace Tamberlow.Engine.Input;

/// <summary>One named action in the present frame.</summary>
internal sealed class ActionState(ActionBinding binding)
{
    private const float HeldAbove = 0.5f;

    private Latch virtualLatch;
    private float virtualValue;
    private bool wasHeld;

    public ActionBinding Binding => binding;

    public float Value { get; private set; }

    public bool Held => MathF.Abs(Value) > HeldAbove;

    public bool Pressed => Held && !wasHeld;

    public bool Released => !Held && wasHeld;

    public void SetVirtual(float value)
    {
        virtualLatch.Set(value != 0);
        // Zero leaves the old value in place, because a set and reset within one frame still plays
        // as one held frame.
        if (value != 0)
            virtualValue = value;
    }

    public void BeginFrame(float fromDevices)
    {
        wasHeld = Held;
        virtualLatch.BeginFrame();
        Value = Math.Clamp(fromDevices + (virtualLatch.Held ? virtualValue : 0), -1, 1);
    }
}
