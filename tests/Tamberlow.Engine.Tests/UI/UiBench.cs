/*
 * Spawns one screen in a headless host and turns player gestures into raw input followed by
 * stepped frames. Each gesture sets the input first and then steps the host, so when it returns
 * the screen has already had frames in which to react. Names of scene objects are the handles by
 * which tests find, aim at and read controls.
 */
namespace Tamberlow.Engine.Tests.UI;

/// <summary>One of the screens in sampler.yaml, in the game's real theme, worked as a player would.</summary>
internal sealed class UiBench : IDisposable
{
    private static readonly ContentLibrary Library =
        new([ContentFolder.Path, Path.Combine(ContentFolder.Home, "tests/Tamberlow.Engine.Tests/UI")]);

    private readonly SceneObject root;

    public UiBench(string key)
    {
        new SceneObject("Camera") { Position = new Vector2(300, 40) }.Add<Camera>();
        root = Host.Spawn(key);
        Host.Step(2);
    }

    public HeadlessHost Host { get; } = new(Library);

    public string? Selected => Focus.Selected?.Name;

    /// <summary>
    /// Searches through components, inactive ones included, so a hidden control is still found. The
    /// first match wins where names repeat, and First throws if there is none.
    /// </summary>
    public SceneObject Object(string name) =>
        root.GetAllInChildren<Component>(includeInactive: true)
            .First(part => part.SceneObject.Name == name).SceneObject;

    public T Find<T>(string name) where T : class => Object(name).Require<T>();

    public Vector2 Centre(string name) => Find<UiRect>(name).ScreenRect.Center;

    public ReadOnlySpan<Quad> Draw() => Host.Stage.Service<DrawSystem>().Build().Quads;

    public void Click(string name) => Drag(Centre(name), Centre(name));

    /// <summary>
    /// Hovers, presses, moves while held and lets go, with a step after each, so that the UI sees
    /// four separate states. A click is the same with both ends at one point.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Mouse(from, down: false);
        Mouse(from, down: true);
        Mouse(to, down: true);
        Mouse(to, down: false);
    }

    public void Touch(int finger, Vector2 position, bool down)
    {
        Host.Input.SetTouch(finger, position, down);
        Host.Step(2);
    }

    public void Press(Key key) => Tap(down => Host.Input.SetKey(key, down));

    public void Press(PadButton button) => Tap(down => Host.Input.SetPadButton(button, down));

    public void Dispose() => Host.Dispose();

    private void Mouse(Vector2 position, bool down)
    {
        Host.Input.MovePointer(position);
        Host.Input.SetPointerButton(MouseButton.Left, down);
        Host.Step();
    }

    /// <summary>
    /// Down and up each get a step of their own; set together, the press would be gone before any
    /// frame ran.
    /// </summary>
    private void Tap(Action<bool> set)
    {
        set(true);
        Host.Step();
        set(false);
        Host.Step();
    }
}
