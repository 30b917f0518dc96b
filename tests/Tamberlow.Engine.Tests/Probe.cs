/*
 * Turns the engine's callbacks into lines of text, so that a test can compare their order with a
 * list. Probes that are given the same Calls list write one common sequence.
 */
namespace Tamberlow.Engine.Tests;

/// <summary>A component that notes its callbacks and has one field of each kind for content to set.</summary>
public class Probe : Component
{
    /// <summary>
    /// Set it in the object initialiser, before the component is added, or early callbacks go to
    /// the default list.
    /// </summary>
    public List<string> Calls = [];
    public Action? Updating;
    public float Number;
    public string[] Words = [];
    public SceneObject? Target;
    public Probe[] Others = [];

    public event Action<bool>? Switched;

    public void Switch(bool on) => Switched?.Invoke(on);

    public void Note(string text) => Calls.Add(text);

    public void NoteFlag(bool on) => Note($"flag {on}");

    protected override void OnCreate() => Note($"{SceneObject.Name} create");

    protected override void OnEnable() => Note($"{SceneObject.Name} enable");

    protected override void OnStart() => Note($"{SceneObject.Name} start");

    /// <summary>
    /// Updates are not noted; a test that cares hangs its own action here, which may also throw.
    /// </summary>
    protected override void OnUpdate() => Updating?.Invoke();

    protected override void OnDisable() => Note($"{SceneObject.Name} disable");

    protected override void OnDestroy() => Note($"{SceneObject.Name} destroy");
}

public sealed class SpecialProbe : Probe;
