namespace Tamberlow.Game.Core;

/// <summary>A manager that is not placed in the scene but made on first use.</summary>
public abstract class RuntimeSingletonBase<T> : Component
    where T : Component, new()
{
    public static T Me => Stage.Current.Service<Holder>().Instance;

    private sealed class Holder
    {
        public T Instance { get; } = new SceneObject(typeof(T).Name).Add<T>();
    }
}
