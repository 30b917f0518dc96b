using System.Reflection;

namespace Tamberlow.Pilot.Model;

/// <summary>Reads, and never writes, the timers that the game keeps to itself and a player learns by feel.</summary>
internal static class Innards
{
    private static readonly Dictionary<(Type, string), FieldInfo> Fields = [];

    public static T Peek<T>(this object owner, string name)
    {
        if (!Fields.TryGetValue((owner.GetType(), name), out var field))
            Fields[(owner.GetType(), name)] = field = Find(owner.GetType(), name);
        return (T)field.GetValue(owner)!;
    }

    private static FieldInfo Find(Type? type, string name) => type is null
        ? throw new MissingFieldException($"The pilot reads a field '{name}', which the game no longer has.")
        : type.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic) ?? Find(type.BaseType, name);
}
