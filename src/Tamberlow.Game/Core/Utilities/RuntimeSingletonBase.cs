namespace Tamberlow.Game.Core;

/// <summary>A manager that is not placed in the scene but made on first use.</summary>
public abstract class RuntimeSingletonBase<T> : Component
    where T : Component, new()
{
    private static T? me;

    public static T Me => me.Exists() ? me : me = new SceneObject(typeof(T).Name).Add<T>();
}
