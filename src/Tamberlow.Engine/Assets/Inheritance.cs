/*
 * Flattens a definition and its bases into one map without base, params, with and abstract. Expand
 * fills in a key's parameters and calls Extend, which expands each base in turn, lays it over the
 * earlier ones and puts the definition itself on top through Overlay. Children go back through
 * Extend, so they can have bases of their own. Maps are shared with the cache and the parsed
 * files, so each layer is laid on a copy.
 */
namespace Tamberlow.Engine.Assets;

/// <summary>Resolves <c>base</c>, <c>params</c> and <c>with</c>, leaving definitions that stand on their own.</summary>
internal sealed class Inheritance(DefinitionIndex definitions, TypeCatalog types)
{
    private const int MaxDepth = 64;

    /// <summary>
    /// Expansions made with arguments are not kept, since their result depends on more than the
    /// key. Callers share these maps and must copy one before changing it.
    /// </summary>
    private readonly Dictionary<string, DataMap> withoutArguments = [];
    /// <summary>
    /// Counts the Expand calls under way, including those started from a child, so a cycle through
    /// children is caught too.
    /// </summary>
    private int depth;

    /// <summary>A second component or child of one name is told apart by a suffix: "BoxCollider#2".</summary>
    public static string WithoutSuffix(string name) => name.IndexOf('#', 1) is > 0 and var at ? name[..at] : name;

    public bool IsAsset(string key) => Ancestry(key, 0).Any(definition => definition["asset"] is not null);

    public DataMap Expand(string key) => Expand(key, definitions.Find(key)!, null);

    /// <summary>Drops the key's expanded definition, and its file's parsed form.</summary>
    public void Forget(string key)
    {
        withoutArguments.Remove(key);
        definitions.Forget(key);
    }

    /// <summary>Lays a definition, with its own bases, over an object that is already expanded.</summary>
    public DataMap Extend(DataMap? inherited, DataMap definition) => Extend(inherited, definition, null, false);

    private DataMap Expand(string key, DataMap definition, DataMap? arguments)
    {
        if (arguments is null && withoutArguments.TryGetValue(key, out var known))
            return known;

        try
        {
            if (++depth > MaxDepth)
                throw definition.Error($"'{key}' inherits from itself");
            // TakeArguments removes what it uses from this copy; the rest goes on to the bases.
            var passedOn = arguments?.Copy();
            if (definition["params"] is { } declared)
            {
                var taken = TakeArguments(key, declared.AsMap(), passedOn);
                // Done before Extend reads 'with', so a parameter's value can be handed on to a
                // base.
                definition = new Parameters(taken).Substitute(definition).AsMap();
            }
            var expanded = Extend(null, definition, passedOn, IsAsset(key));
            if (arguments is null)
                withoutArguments[key] = expanded;
            return expanded;
        }
        finally
        {
            depth--;
        }
    }

    /// <summary>
    /// With params {speed: 3, name: required} and arguments {name: Bat, hp: 5}, the values are
    /// speed 3 and name Bat, and hp is left for the bases.
    /// </summary>
    private static DataMap TakeArguments(string key, DataMap declared, DataMap? arguments)
    {
        var values = declared.Copy();
        foreach (var (name, fallback) in declared.Entries)
        {
            if (arguments is not null && arguments.Entries.Remove(name, out var given))
                values[name] = given;
            else if (fallback is DataScalar { Value: "required" })
                throw (arguments ?? declared).Error($"'{key}' needs a value for '{name}'");
        }

        return values;
    }

    private DataMap Extend(DataMap? inherited, DataMap definition, DataMap? passedOn, bool isAsset)
    {
        var arguments = definition["with"]?.AsMap().Copy() ?? new DataMap(definition.Source);
        // Arguments from the caller win over the definition's own 'with'.
        foreach (var (name, value) in passedOn?.Entries ?? [])
            arguments[name] = value;

        var bases = definition["base"]?.AsItems() ?? [];
        foreach (var (name, value) in arguments.Entries)
        {
            // Without this, a misspelt name would be dropped silently, since each base is given
            // only what it accepts.
            if (!bases.Any(parent => Accepts(parent, name)))
                throw value.Error($"no base has a parameter '{name}'");
        }

        foreach (var parent in bases)
        {
            var accepted = new DataMap(parent.Source);
            foreach (var (name, value) in arguments.Entries.Where(argument => Accepts(parent, argument.Key)))
                accepted[name] = value;
            // Null rather than an empty map, so that a base without arguments can come from the
            // cache.
            var expanded = Expand(parent.Text, Definition(parent), accepted.Entries.Count > 0 ? accepted : null);
            inherited = inherited is null ? expanded : Overlay(inherited, expanded, isAsset);
        }

        return Overlay(inherited, definition, isAsset);
    }

    private DataMap Definition(DataNode key) =>
        definitions.Find(key.Text) ?? throw key.Error($"there is no '{key.Text}' to inherit from");

    public bool Accepts(DataNode parent, string parameter)
    {
        // Called for its error: Ancestry gives nothing for an unknown key, which would hide a
        // missing base.
        Definition(parent);
        return Ancestry(parent.Text, 0).Any(definition => definition["params"]?.AsMap()[parameter] is not null);
    }

    /// <summary>
    /// Yields the definition as written, then its bases depth first; a base reached by two routes
    /// comes twice.
    /// </summary>
    private IEnumerable<DataMap> Ancestry(string key, int level)
    {
        if (definitions.Find(key) is not { } definition)
            return [];
        if (level > MaxDepth)
            throw definition.Error($"'{key}' inherits from itself");
        var bases = definition["base"]?.AsItems() ?? [];
        return bases.SelectMany(parent => Ancestry(parent.Text, level + 1)).Prepend(definition);
    }

    private DataMap Overlay(DataMap? inherited, DataMap definition, bool isAsset)
    {
        var result = inherited?.Copy(definition.Source) ?? new DataMap(definition.Source);
        foreach (var (name, value) in definition.Entries)
        {
            // These belong to the definition that wrote them, so a template made from an abstract
            // base is not abstract itself.
            if (name is "base" or "with" or "params" or "abstract")
                continue;
            // In a template, a lower-case first letter marks a plain setting, and names other than
            // these and 'children' are components. In an asset, names are fields whatever their
            // case.
            if (isAsset || (char.IsLower(name[0]) && name != "children"))
                result[name] = DataMap.Merge(result[name], value);
            else if (name == "children")
                result[name] = OverlayChildren(result[name]?.AsMap(), value.AsMap());
            else
                OverlayComponent(result, inherited, name, value);
        }

        return result;
    }

    private DataMap OverlayChildren(DataMap? inherited, DataMap definitions)
    {
        var children = inherited?.Copy() ?? new DataMap(definitions.Source);
        foreach (var (path, value) in definitions.Entries)
        {
            if (path.Length > 1 && path.Split('/', 2) is [var name, var rest])
            {
                var child = children[name]?.AsMap() ?? throw value.Error($"there is no child '{name}' to reach into");
                // 'Arm/Hand/Ring' becomes 'Hand/Ring' among the children of Arm; Extend comes back
                // here and takes off one name at a time.
                var nested = new DataMap(value.Source) { ["children"] = new DataMap(value.Source) { [rest] = value } };
                children[name] = Extend(child, nested);
            }
            else if (value.IsNull && children[path] is null)
            {
                throw value.Error($"there is no child '{path}' to remove; write {{}} for an empty object");
            }
            else
            {
                children[path] = value.IsNull ? null : Extend(children[path]?.AsMap(), value.AsMap());
            }
        }

        return children;
    }

    private void OverlayComponent(DataMap result, DataMap? inherited, string name, DataNode value)
    {
        // Only inherited components are searched for a relative, so with nothing inherited, a
        // Collider and a BoxCollider written together stay two.
        string? slot = result[name] is null ? InheritedRelative(result, inherited, name) : name;
        if (value.IsNull)
        {
            result[slot ?? throw value.Error($"there is no {name} to remove; write {{}} for no fields")] = null;
        }
        else if (slot is null)
        {
            result[name] = value.AsMap();
        }
        else
        {
            string mostDerived = Derives(slot, name) ? slot : name;
            // If the base has Collider and this template BoxCollider, the merged entry is named
            // BoxCollider; the other way round it stays BoxCollider. Replacing it at its index
            // keeps the component order.
            result.Entries.SetAt(result.Entries.IndexOf(slot), mostDerived, DataMap.Merge(result[slot], value.AsMap()));
        }
    }

    // A component and its subclass are one component, whichever of the two names a derived template uses.
    private string? InheritedRelative(DataMap result, DataMap? inherited, string name) =>
        inherited?.Entries.Keys.FirstOrDefault(other =>
            result[other] is not null && (Derives(name, other) || Derives(other, name)));

    private bool Derives(string name, string from) =>
        types.Find(from, typeof(Component)) is { } parent && types.Find(name, parent) is not null;
}
