using System.Reflection;

namespace Tamberlow.Engine.Assets;

/// <summary>Finds classes by the short names that content files use.</summary>
internal sealed class TypeCatalog(Assembly[] assemblies)
{
    private readonly ILookup<string, Type> types =
        assemblies.Distinct().SelectMany(assembly => assembly.GetExportedTypes()).ToLookup(type => type.Name);

    public Type? Find(string name, Type kind)
    {
        foreach (var type in types[name])
        {
            if (kind.IsAssignableFrom(type))
                return type;
        }

        return null;
    }

    public Type Resolve(DataNode name, Type kind) => Resolve(name.Text, kind, name);

    /// <summary>The class of that name, which must be of the given kind and possible to make.</summary>
    public Type Resolve(string name, Type kind, DataNode at) => Find(name, kind) switch
    {
        null => throw at.Error($"there is no {kind.Name} called '{name}'"),
        { IsAbstract: true } => throw at.Error($"{name} is abstract"),
        var type => type,
    };
}
