namespace Tamberlow.Engine.Scenes;

/// <summary>The parameterless callbacks of a <see cref="Component"/>.</summary>
internal enum Callback
{
    Create,
    Enable,
    Start,
    PhysicsStep,
    Update,
    Animate,
    LateUpdate,
    DrawGizmos,
    Disable,
    Destroy,
    FocusChanged,
    BroughtBack,
    Quit,
}
