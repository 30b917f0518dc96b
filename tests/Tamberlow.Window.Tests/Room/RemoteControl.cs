/*
 * Turns each order, already split into words, into a call on the engine or on SDL, and returns the
 * answer as an object. Pad orders share the index and handle that "plug" stores, so it must come
 * first. Taps and touches are pushed as SDL events, and so reach the game by way of SDL's queue.
 */
using System.Runtime.InteropServices;
using Tamberlow.Desktop.Devices;

namespace Tamberlow.Window.Tests.Room;

/// <summary>
/// Obeys lines on the standard input, for what xdotool cannot do: it plays a pad and a finger through SDL, and answers
/// questions about the room or the game.
/// </summary>
public sealed class RemoteControl : OrderTaker
{
    private const string Library = "SDL2";
    private const int Gamepad = 1;
    private const int FingerDown = 0x700;
    private const int FingerUp = 0x701;

    /// <summary>
    /// Detaching takes the device's index, while buttons and axes take the handle of the opened
    /// pad; "plug" sets both.
    /// </summary>
    private int padIndex;
    private nint pad;

    protected override void OnStart()
    {
        // The resolver must be in place before the first SDL call below. .NET accepts one per
        // assembly, and a second call throws.
        NativeLibrary.SetDllImportResolver(typeof(RemoteControl).Assembly, Sdl.Resolve);
        base.OnStart();
    }

    protected override void OnQuit() => Console.WriteLine("quit");

    /// <summary>
    /// A pattern matches by its number of words too, so "button 3" without a state is an unknown
    /// order. An assignment yields its value as the answer: "freeze" answers 0. "tap" adds the
    /// results of two pushes, 2 when SDL queued both.
    /// </summary>
    protected override object Obey(string[] order) => order switch
    {
        ["plug"] =>
            pad = SDL_JoystickOpen(padIndex = SDL_JoystickAttachVirtual(Gamepad, axes: 6, buttons: 15, hats: 0)),
        ["unplug"] => SDL_JoystickDetachVirtual(padIndex),
        ["button", var button, var down] => SDL_JoystickSetVirtualButton(pad, int.Parse(button), byte.Parse(down)),
        ["axis", var axis, var value] => SDL_JoystickSetVirtualAxis(pad, int.Parse(axis), short.Parse(value)),
        ["tap", var name] => Touch(FingerDown, CentreOf(name)) + Touch(FingerUp, CentreOf(name)),
        ["touch", var x, var y] => Touch(FingerDown, new Vector2(float.Parse(x), float.Parse(y))),
        ["game", .. var question] => WatchedGame.Answer(question),
        ["where", var name] => $"{(int)CentreOf(name).X} {(int)CentreOf(name).Y}",
        ["pad"] => Pad.IsConnected,
        ["steer"] => Mathx.RoundToInt(Actions.Axis("Move Horizontal")),
        ["device"] => Actions.LastDevice,
        ["size"] => $"{Display.Width}x{Display.Height}",
        ["freeze"] => Clock.Scale = 0,
        ["draw", var path] => Draw(path),
        ["show", var name, var shown] => Show(name, bool.Parse(shown)),
        ["let-go"] => LetGoOfUnseen(),
        _ => throw new ArgumentException($"Unknown order '{order[0]}'."),
    };

    private static string Draw(string path)
    {
        File.WriteAllBytes(path, SoftwareRenderer.Render(Stage.Current).Pixels);
        return path;
    }

    private string Show(string name, bool shown)
    {
        SceneObject.Child(name)!.SetActive(shown);
        return name;
    }

    private static bool LetGoOfUnseen()
    {
        Stage.Current.Service<DrawSystem>().LetGoOfUnseen();
        return true;
    }

    /// <summary>
    /// Throws unless exactly one usable control has the name, so a hidden or ambiguous one is not
    /// tapped by mistake.
    /// </summary>
    private static Vector2 CentreOf(string control) =>
        UiSystem.Current.UsableControls.Single(usable => usable.SceneObject.Name == control).ScreenRect.Center;

    private static int Touch(int kind, Vector2 position)
    {
        // 56 bytes laid out as SDL's touch event: the kind comes first, and x and y are the
        // seventh and eighth words. The rest stays zero.
        int[] fingerEvent = new int[14];
        fingerEvent[0] = kind;
        // SDL wants a fraction of the window, not pixels: 320 of 1280 becomes 0.25. The float's
        // bits are stored unchanged in the integer.
        fingerEvent[6] = BitConverter.SingleToInt32Bits(position.X / Display.Width);
        fingerEvent[7] = BitConverter.SingleToInt32Bits(position.Y / Display.Height);
        return SDL_PushEvent(fingerEvent);
    }

    [DllImport(Library)]
    private static extern int SDL_PushEvent(int[] sdlEvent);

    [DllImport(Library)]
    private static extern int SDL_JoystickAttachVirtual(int type, int axes, int buttons, int hats);

    [DllImport(Library)]
    private static extern int SDL_JoystickDetachVirtual(int index);

    [DllImport(Library)]
    private static extern nint SDL_JoystickOpen(int index);

    [DllImport(Library)]
    private static extern int SDL_JoystickSetVirtualButton(nint joystick, int button, byte down);

    [DllImport(Library)]
    private static extern int SDL_JoystickSetVirtualAxis(nint joystick, int axis, short value);
}
