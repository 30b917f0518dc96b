/*
 * Turns SDL's events into changes to an InputState. The constructor registers Watch with SDL,
 * which calls it for each event; Watch finds the listener again through its handle and passes the
 * event to Hear, which translates it with SdlCodes. Work that needs further SDL calls waits for
 * Update, which the window runs after the frame's steps. Dispose ends the watch, and must run for
 * the handle to be released.
 */
using System.Runtime.InteropServices;
using Kinds = Tamberlow.Desktop.Devices.SdlEvent.Kinds;

namespace Tamberlow.Desktop.Devices;

/// <summary>
/// Feeds the engine from keyboard, mouse, pads and touch screen. It watches events instead of polling, which would
/// lose taps shorter than a frame and never see a finger.
/// </summary>
internal sealed unsafe class DeviceListener : IDisposable
{
    /// <summary>
    /// Share of full travel beyond which a trigger counts as pressed: a raw 13107 of 32767 is just
    /// over it, 13106 just under.
    /// </summary>
    private const float TriggerPull = 0.4f;
    private const int MouseFinger = int.MaxValue;

    private readonly InputState input;
    private readonly bool mouseIsFinger;
    /// <summary>
    /// Keeps the listener reachable while only SDL points to it. It isn't readonly, as Free would
    /// then work on a copy.
    /// </summary>
    private GCHandle self;
    /// <summary>
    /// Starts true so that the first Update finds pads that were already plugged in.
    /// </summary>
    private bool padsChanged = true;
    /// <summary>
    /// The state last given to SDL; null matches neither answer, so the first Update always sets
    /// it.
    /// </summary>
    private bool? typing;
    private bool mouseFingerDown;

    public DeviceListener(InputState input, bool mouseIsFinger)
    {
        this.input = input;
        this.mouseIsFinger = mouseIsFinger;
        self = GCHandle.Alloc(this);
        // Comes last, as events may be heard from here on and Hear needs the fields above.
        Sdl.AddEventWatch(&Watch, GCHandle.ToIntPtr(self));
    }

    /// <summary>Does, between frames, what may not be done from inside SDL's event pump.</summary>
    public void Update()
    {
        if (padsChanged)
            input.IsPadConnected = Enumerable.Range(0, Sdl.CountJoysticks()).Any(Sdl.IsGameController);
        padsChanged = false;

        // Text input stays off during play, where an input method would take the keys for itself.
        if (typing == Keyboard.Captured)
            return;
        typing = Keyboard.Captured;
        if (Keyboard.Captured)
            Sdl.StartTextInput();
        else
            Sdl.StopTextInput();
    }

    public void Dispose()
    {
        // The watch goes before the handle, or an event in between would look up a freed one.
        Sdl.RemoveEventWatch(&Watch, GCHandle.ToIntPtr(self));
        self.Free();
    }

    [UnmanagedCallersOnly]
    private static int Watch(nint listener, SdlEvent* heard)
    {
        ((DeviceListener)GCHandle.FromIntPtr(listener).Target!).Hear(heard);
        return 0;
    }

    private void Hear(SdlEvent* heard)
    {
        switch (heard->Kind)
        {
            case Kinds.KeyDown or Kinds.KeyUp when SdlCodes.KeyOf(heard->Scancode) is { } key:
                input.SetKey(key, heard->Kind == Kinds.KeyDown);
                // Backspace brings no text event, so it is typed here; repeats of a held key come
                // as KeyDown too and erase again.
                if (key == Key.Backspace && heard->Kind == Kinds.KeyDown)
                    input.Type("\b");
                break;
            case Kinds.TextInput:
                input.Type(Marshal.PtrToStringUTF8((nint)heard->Text)!);
                break;
            case Kinds.MouseMotion or Kinds.MouseDown or Kinds.MouseUp when heard->Mouse != SdlEvent.TouchAsMouse:
                HearMouse(*heard);
                break;
            case Kinds.MouseWheel:
                input.Scroll(heard->WheelY);
                break;
            case Kinds.FingerDown or Kinds.FingerUp or Kinds.FingerMotion
                when Sdl.GetTouchDeviceType(heard->TouchDevice) <= 0:
                var position = heard->FingerShareOfWindow * new Vector2(Display.Width, Display.Height);
                // Keeps the low 31 bits of SDL's 64-bit id, so the result is never negative.
                input.SetTouch((int)(heard->Finger & int.MaxValue), position, heard->Kind != Kinds.FingerUp);
                break;
            case Kinds.PadDown or Kinds.PadUp when SdlCodes.PadButtonOf(heard->PadControl) is { } button:
                input.SetPadButton(button, heard->Kind == Kinds.PadDown);
                break;
            case Kinds.PadAxis:
                HearPadAxis(heard->PadControl, heard->PadAxisValue / (float)short.MaxValue);
                break;
            case Kinds.PadAdded or Kinds.PadRemoved:
                // SDL itself lets go of the buttons and sticks of a pad that is pulled out.
                padsChanged = true;
                break;
        }
    }

    private void HearMouse(in SdlEvent heard)
    {
        var position = new Vector2(heard.MouseX, heard.MouseY);
        // In a motion event this byte belongs to the mask of held buttons: dragging with the left
        // one held would read as 1, Left, and release it.
        var button = heard.Kind == Kinds.MouseMotion ? null : SdlCodes.MouseButtonOf(heard.MouseButton);
        bool down = heard.Kind == Kinds.MouseDown;
        if (mouseIsFinger)
        {
            // Motion and other buttons leave the finger as it was, so a drag stays down until the
            // left button is let go.
            mouseFingerDown = button == MouseButton.Left ? down : mouseFingerDown;
            input.SetTouch(MouseFinger, position, mouseFingerDown);
            return;
        }

        input.MovePointer(position);
        if (button is not null)
            input.SetPointerButton(button.Value, down);
    }

    private void HearPadAxis(byte control, float value)
    {
        if (SdlCodes.StickOf(control) is var (axis, sign))
            input.SetPadAxis(axis, sign * value);
        else if (SdlCodes.TriggerOf(control) is { } trigger)
            input.SetPadButton(trigger, value > TriggerPull);
    }
}
