/*
 * Gathers mouse and finger changes as they arrive and turns them into one list of pointers as each
 * frame begins. The setters only store positions and feed latches; BeginPointerFrame then advances
 * the latches and rebuilds the list, with the mouse first once it has a position.
 */
namespace Tamberlow.Engine.Input;

public sealed partial class InputState
{
    private const int MostFingers = 10;

    private readonly Latch[] mouseButtons = new Latch[Enum.GetValues<MouseButton>().Length];
    private readonly Finger[] fingers = new Finger[MostFingers];
    private readonly Pointer[] pointers = new Pointer[MostFingers + 1];
    private int pointerCount;
    private Vector2? mousePosition;
    private float scrolling;

    /// <summary>
    /// A view of an array that the next frame overwrites, so it must not be kept.
    /// </summary>
    internal ReadOnlySpan<Pointer> AllPointers => pointers.AsSpan(0, pointerCount);

    internal Pointer Mouse { get; private set; } = new(Pointer.MouseId, Vector2.Zero, false, false, false);

    internal float Wheel { get; private set; }

    /// <summary>Moves the mouse, which is not among the pointers until it has been moved once.</summary>
    public void MovePointer(Vector2 position)
    {
        // A host may report the same position repeatedly without making the mouse the last device;
        // the first report counts even at zero.
        if (position != mousePosition)
            LastDevice = InputDevice.Mouse;
        mousePosition = position;
    }

    public void SetPointerButton(MouseButton button, bool down) => mouseButtons[(int)button].Set(down);

    /// <summary>Turns the wheel; away from the player is positive.</summary>
    public void Scroll(float notches) => scrolling += notches;

    /// <summary>Puts down, moves or lifts a finger. Ids are not negative.</summary>
    public void SetTouch(int id, Vector2 position, bool down)
    {
        int slot = SlotOf(id);
        if (slot < 0)
            return;
        ref var finger = ref fingers[slot];
        finger.Id = id;
        finger.Position = position;
        // Lifting an unknown finger changes nothing here: the latch stays idle and the slot free.
        finger.Contact.Set(down);
    }

    internal Latch StateOf(MouseButton button) => mouseButtons[(int)button];

    private static Pointer Describe(int id, Vector2 position, Latch latch) =>
        new(id, position, latch.Pressed, latch.Held, latch.Released);

    /// <summary>
    /// Finds the slot of a finger in use, else the lowest free one, else -1 when all are taken, in
    /// which case the touch is ignored. A lifted finger keeps its slot until its release has been
    /// shown.
    /// </summary>
    private int SlotOf(int id)
    {
        int free = -1;
        for (int i = fingers.Length - 1; i >= 0; i--)
        {
            if (fingers[i].Contact.IsIdle)
                free = i;
            else if (fingers[i].Id == id)
                return i;
        }

        return free;
    }

    private void BeginPointerFrame()
    {
        (Wheel, scrolling) = (scrolling, 0);
        Advance(mouseButtons, InputDevice.Mouse);
        pointerCount = 0;
        if (mousePosition is { } position)
            pointers[pointerCount++] = Mouse = Describe(Pointer.MouseId, position, StateOf(MouseButton.Left));

        // By reference, since a copy of the struct would lose the latch's progress.
        foreach (ref var finger in fingers.AsSpan())
        {
            finger.Contact.BeginFrame();
            if (finger.Contact.IsIdle)
                continue;
            pointers[pointerCount++] = Describe(finger.Id, finger.Position, finger.Contact);
            LastDevice = InputDevice.Touch;
        }
    }

    private struct Finger
    {
        public int Id;
        public Vector2 Position;
        public Latch Contact;
    }
}
