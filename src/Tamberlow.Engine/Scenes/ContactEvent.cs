namespace Tamberlow.Engine.Scenes;

/// <summary>The contact callbacks of a <see cref="Component"/>.</summary>
internal enum ContactEvent
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
}
