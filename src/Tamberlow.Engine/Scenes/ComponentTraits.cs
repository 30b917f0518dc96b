/*
 * Works out by reflection, once per component class, its run order and which frame callbacks it
 * overrides; Phase uses the bits to turn components away and the order to place them.
 */
using System.Reflection;

namespace Tamberlow.Engine.Scenes;

/// <summary>Which per-frame callbacks a component class overrides, so that a frame visits no idle component.</summary>
internal sealed class ComponentTraits
{
    private static readonly Dictionary<Type, ComponentTraits> Known = [];

    private readonly int overridden;

    private ComponentTraits(Type type)
    {
        Order = type.GetCustomAttribute<RunOrderAttribute>()?.Order ?? 0;
        foreach (var callback in (ReadOnlySpan<Callback>)[.. Stage.FramePhases, Callback.DrawGizmos])
        {
            // The enum name must match the method: Update looks up OnUpdate, and its bit is set
            // when a class other than Component declares the method found.
            var method = type.GetMethod($"On{callback}", BindingFlags.Instance | BindingFlags.NonPublic, []);
            if (method?.DeclaringType != typeof(Component))
                overridden |= 1 << (int)callback;
        }
    }

    public int Order { get; }

    public static ComponentTraits Of(Type type)
    {
        if (!Known.TryGetValue(type, out var traits))
            Known[type] = traits = new ComponentTraits(type);
        return traits;
    }

    public bool Overrides(Callback callback) => (overridden & 1 << (int)callback) != 0;
}
