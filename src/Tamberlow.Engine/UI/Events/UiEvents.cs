/*
 * Calls the enabled components of one object that implement T, in component order; a null target
 * receives nothing.
 */
namespace Tamberlow.Engine.UI;

/// <summary>Delivers an event to the components of an object that handle it.</summary>
internal static class UiEvents
{
    public static void Send<T>(SceneObject? target, Action<T> call) =>
        Send<T, Action<T>>(target, call, static (handler, call) => call(handler));

    public static void Send<T, TArgument>(SceneObject? target, TArgument argument, Action<T, TArgument> call)
    {
        // Checked again each round, because a handler may destroy the target or change its
        // components.
        for (var i = 0; target.Exists() && i < target.Components.Count; i++)
        {
            if (target.Components[i] is not ({ Enabled: true } and T handler))
                continue;

            try
            {
                call(handler, argument);
            }
            catch (Exception error)
            {
                // Logging the error here lets the remaining handlers still run.
                Log.Fault(handler as Component, error);
            }
        }
    }
}
