namespace Tamberlow.Game.Level;

/// <summary>Takes its object out of builds that it is not meant for, once, before its first frame.</summary>
public abstract class PlatformGate : Component
{
    protected abstract bool IsUnwanted { get; }

    protected virtual void Remove() => SceneObject.SetActive(false);

    protected override void OnStart()
    {
        if (IsUnwanted)
            Remove();
    }
}
