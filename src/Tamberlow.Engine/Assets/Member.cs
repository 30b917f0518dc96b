/*
 * Looks up by reflection which members of a class content may set, and wraps each in a delegate
 * that sets it. Find and Required both ask one class for its own members, then recurse into its
 * base class. Their answers stay in two static dictionaries that have no lock, so calls must not
 * overlap on different threads.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tamberlow.Engine.Assets;

/// <summary>A field, property or event that content files may set.</summary>
internal sealed record Member(Type Type, Action<object, object?> Set, KeyAttribute? KeyKind)
{
    /// <summary>
    /// Reflection does not return a base class's private members through a derived class, so each
    /// class is asked only for what it declares.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A null entry records that nothing was found, which spares a second search.
    /// </summary>
    private static readonly Dictionary<(Type, string), Member?> Known = [];
    private static readonly Dictionary<Type, string[]> RequiredNames = [];

    public static Member? Find(Type owner, string name)
    {
        if (!Known.TryGetValue((owner, name), out var member))
        {
            // The most derived match wins, but a member that Describe turns down does not end the
            // search: a settable one of that name in a base class is still found.
            member = owner.GetMember(name, Declared).Select(Describe).FirstOrDefault(found => found is not null)
                ?? (owner.BaseType is { } parent ? Find(parent, name) : null);
            Known[(owner, name)] = member;
        }

        return member;
    }

    /// <summary>The members declared <c>required</c>.</summary>
    public static string[] Required(Type? owner)
    {
        if (owner is null)
            return [];
        if (!RequiredNames.TryGetValue(owner, out string[]? names))
        {
            // The compiler marks a class that declares required members as well as the members
            // themselves. Nested types are dropped because one with required members of its own
            // carries the same mark.
            var own = IsRequired(owner) ? owner.GetMembers(Declared).Where(info => info is not System.Type) : [];
            names = [.. own.Where(IsRequired).Select(info => info.Name), .. Required(owner.BaseType)];
            RequiredNames[owner] = names;
        }

        return names;
    }

    private static bool IsRequired(MemberInfo info) => info.IsDefined(typeof(RequiredMemberAttribute), false);

    /// <summary>
    /// A property is judged by its setter, so a public getter with a private setter still needs the
    /// SettingAttribute. Setting an event adds a handler and keeps those already there.
    /// </summary>
    private static Member? Describe(MemberInfo info) => info switch
    {
        FieldInfo field when field.IsPublic || IsSetting(field) =>
            new Member(field.FieldType, field.SetValue, field.GetCustomAttribute<KeyAttribute>()),
        PropertyInfo { SetMethod: { } setter } property when setter.IsPublic || IsSetting(property) =>
            new Member(property.PropertyType, property.SetValue, property.GetCustomAttribute<KeyAttribute>()),
        EventInfo { AddMethod.IsPublic: true } signal =>
            new Member(
                signal.EventHandlerType!, (owner, value) => signal.AddEventHandler(owner, (Delegate?)value), null),
        _ => null,
    };

    private static bool IsSetting(MemberInfo info) => info.IsDefined(typeof(SettingAttribute));
}
