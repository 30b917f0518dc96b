using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tamberlow.Harness;

/// <summary>Lets one process play many games, by putting the game's static fields back as they first were.</summary>
internal static class GameStatics
{
    private const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static (FieldInfo Field, object? Value)[]? firstValues;

    public static void Reset()
    {
        firstValues ??= [.. MutableFields().Select(field => (field, field.GetValue(null)))];
        foreach (var (field, value) in firstValues)
            field.SetValue(null, value);
    }

    // The statics of a generic base, such as each screen's Me, are found only through the classes derived from it.
    private static IEnumerable<FieldInfo> MutableFields() => GameApp.Assembly.GetTypes()
        .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
        .SelectMany(WithBases)
        .Distinct()
        .SelectMany(type => type.GetFields(OwnStatics))
        .Where(field => !field.IsInitOnly && !field.IsLiteral);

    private static IEnumerable<Type> WithBases(Type? type) =>
        type?.Assembly == GameApp.Assembly ? WithBases(type.BaseType).Prepend(type) : [];
}
