using System.Reflection;

namespace Tamberlow.Engine.Assets;

/// <summary>A call written in content: <c>Name</c> or <c>Name(1, text)</c>.</summary>
internal sealed record MethodCall(string Name, DataNode[] Arguments)
{
    private const BindingFlags AnyMethod =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    public static MethodCall Parse(string text, SourceLine source)
    {
        const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;
        string[] pieces = text.Split(['(', ',', ')'], Tidy);
        return pieces.Length > 0
            ? new MethodCall(pieces[0], [.. pieces.Skip(1).Select(piece => new DataScalar(source, piece))])
            : throw new ContentException(source, "expected the name of a method");
    }

    /// <summary>The methods of this name on a class and its bases, private ones too, most derived first.</summary>
    public IEnumerable<MethodInfo> Candidates(Type? owner)
    {
        for (; owner is not null; owner = owner.BaseType)
        {
            foreach (var member in owner.GetMember(Name, MemberTypes.Method, AnyMethod))
                yield return (MethodInfo)member;
        }
    }

    /// <summary>The method that takes the written arguments, with defaults for the rest.</summary>
    public MethodInfo? FindOn(Type owner) => Candidates(owner).FirstOrDefault(method =>
        method.GetParameters() is var parameters
        && parameters.Length >= Arguments.Length
        && parameters.Skip(Arguments.Length).All(parameter => parameter.HasDefaultValue));

    /// <summary>Converts the arguments once; the result gives the call for any target.</summary>
    public Func<object?, Action> Prepare(MethodInfo method)
    {
        object?[] values = [.. method.GetParameters().Select((parameter, i) => i >= Arguments.Length
            ? parameter.DefaultValue
            : Literals.Read(Arguments[i], parameter.ParameterType) ?? throw Arguments[i].Error(
                $"{Name} takes a {parameter.ParameterType.Name}, which cannot be written here"))];
        var invoker = MethodInvoker.Create(method);
        return target => () => invoker.Invoke(target, values.AsSpan());
    }
}
