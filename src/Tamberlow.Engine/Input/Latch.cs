namespace Tamberlow.Engine.Input;

/// <summary>
/// A button as the frames see it. Changes are let through one a frame, so that a tap shorter than a frame still shows
/// as a press and then a release.
/// </summary>
internal struct Latch
{
    // Enough for a release followed by a whole tap; anything faster is dropped in pairs rather than played late.
    private const int MostWaiting = 3;

    private bool down;
    private int waiting;

    public bool Held { get; private set; }

    public bool Pressed { get; private set; }

    public bool Released { get; private set; }

    public readonly bool IsIdle => !Held && !Released && waiting == 0;

    public void Set(bool value)
    {
        if (value == down)
            return;
        down = value;
        waiting += waiting < MostWaiting ? 1 : -1;
    }

    public void BeginFrame()
    {
        Pressed = waiting > 0 && !Held;
        Released = waiting > 0 && Held;
        if (waiting == 0)
            return;
        waiting--;
        Held = !Held;
    }
}
