/*
 * Turns content nodes into makers, functions that take a template's objects and return a value.
 * Bind picks a form by the member's type and recurses through lists, dictionaries and records,
 * while BindMembers pairs the results with members. Names, types and references are checked during
 * this pass, so an error carries its source line and comes before a maker runs. Fill binds a data
 * asset and applies the result at once; for a template's component the assignments are returned,
 * to be applied once its objects exist.
 */
using System.Collections;

namespace Tamberlow.Engine.Assets;

/// <summary>Checks content against the members it sets, once, and leaves makers that only build values.</summary>
internal sealed class Binder(ContentLibrary library)
{
    private const string AllOf = "/*";

    public void Fill(DataAsset asset, DataMap fields)
    {
        // With no scope, references to scene objects are refused during binding, so the makers can
        // run on an empty object array.
        Assignment.ApplyAll(BindMembers(asset.GetType(), fields, null), asset, []);
        try
        {
            // Runs after the fields are set, and a FormatException from it is given the asset's
            // own source line.
            asset.OnLoaded();
        }
        catch (FormatException exception)
        {
            throw fields.Error(exception.Message);
        }
    }

    /// <param name="scope">The object whose component is being bound; null in a data asset.</param>
    public Assignment[] BindMembers(Type owner, DataMap fields, ObjectPlan? scope)
    {
        foreach (string name in Member.Required(owner))
        {
            if (fields[name] is null or { IsNull: true })
                throw fields.Error($"{owner.Name} needs a value for {name}");
        }

        List<Assignment> assignments = [];
        foreach (var (name, value) in fields.Entries)
        {
            // These two choose the class, as in ChosenType, so they are not looked up as members.
            if (name is "type" or "asset")
                continue;
            var member = Member.Find(owner, name) ?? throw value.Error($"{owner.Name} has no field '{name}'");
            assignments.Add(new Assignment(member, Bind(value, member.Type, scope)));
            if (member.KeyKind is not null)
                NoteKeys(member.KeyKind, value);
        }

        return [.. assignments];
    }

    public int PhysicsLayer(DataNode name) => LayerIndex(library.LayerSettings.Physics, name, "physics");

    private static int LayerIndex(string[] names, DataNode name, string kind) =>
        Array.IndexOf(names, name.Text) is >= 0 and var index
            ? index
            : throw name.Error($"there is no {kind} layer '{name.Text}'");

    private static ValueMaker Constant(object? value) => _ => value;

    private static bool IsLibraryAsset(Type type) =>
        type.IsAssignableTo(typeof(DataAsset)) || type == typeof(Template) || type == typeof(Sprite)
        || type == typeof(AudioClip);

    private static bool IsReference(Type type) =>
        type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component))
        || type is { IsInterface: true, IsGenericType: false };

    /// <summary>
    /// A dictionary type has two type arguments, so it gives null here and goes on to
    /// BindDictionary.
    /// </summary>
    private static Type? ElementType(Type type) => type switch
    {
        { IsArray: true } => type.GetElementType(),
        { GenericTypeArguments: [var element] } when type.IsAssignableTo(typeof(IEnumerable)) => element,
        _ => null,
    };

    private void NoteKeys(KeyAttribute kind, DataNode value)
    {
        foreach (var item in value is DataMap map ? map.Entries.Values : value.AsItems())
        {
            if (item is not DataScalar { Value: { Length: > 0 } key })
                continue;
            // The index is dropped: the call is made because an unknown sorting layer throws.
            // Other kinds are only recorded here.
            if (kind is SortingLayerAttribute)
                LayerIndex(library.LayerSettings.Sorting, item, "sorting");
            else
                library.Mentions.Add(new KeyMention(kind, key, item.Source));
        }
    }

    /// <summary>
    /// The order of the tests matters: a literal wins over everything below it, and a map for an
    /// interface or component type skips the reference test and is built as a record.
    /// </summary>
    private ValueMaker Bind(DataNode node, Type type, ObjectPlan? scope)
    {
        var nullableOf = Nullable.GetUnderlyingType(type);
        if (node.IsNull && (!type.IsValueType || nullableOf is not null))
            return Constant(null);
        type = nullableOf ?? type;

        if (Literals.Read(node, type) is { } literal)
            return Constant(literal);
        // Each name sets the bit of its index: layers 0 and 3 give 1 | 8 = 9, and an empty list
        // gives 0.
        if (type == typeof(LayerMask))
            return Constant(new LayerMask(node.AsItems().Aggregate(0, (bits, name) => bits | 1 << PhysicsLayer(name))));
        // Built once during binding, so objects made from the same plan share this one asset.
        if (type.IsAssignableTo(typeof(DataAsset)) && node is DataMap inline)
            return Constant(InlineAsset(inline, type));
        if (IsLibraryAsset(type))
        {
            return Constant(
                library.Find(type, node.Text) ?? throw node.Error($"there is no {type.Name} '{node.Text}'"));
        }
        if (type.IsAssignableTo(typeof(Delegate)))
            return Handlers.Bind(node, type, InTemplate(scope, node), library.Types);
        if (IsReference(type) && node is not DataMap)
            return InTemplate(scope, node).Resolve(node.Text, type, node).Reference(type);
        if (ElementType(type) is { } element)
            return BindList(type, element, BindItems(node, element, scope));
        return type.IsAssignableTo(typeof(IDictionary))
            ? BindDictionary(node.AsMap(), type, scope)
            : BindRecord(node.AsMap(), type, scope);
    }

    private static ObjectPlan InTemplate(ObjectPlan? scope, DataNode node) =>
        scope ?? throw node.Error("a data asset cannot refer to scene objects");

    private DataAsset InlineAsset(DataMap fields, Type type)
    {
        var asset = (DataAsset)Activator.CreateInstance(ChosenType(fields, type))!;
        Fill(asset, fields);
        return asset;
    }

    /// <summary>
    /// 'type' wins over 'asset'. Interfaces count as abstract too, so they need a named class.
    /// </summary>
    private Type ChosenType(DataMap fields, Type declared) =>
        (fields["type"] ?? fields["asset"]) is { } name ? library.Types.Resolve(name, declared)
        : declared.IsAbstract ? throw fields.Error($"say which kind of {declared.Name} this is with 'type:'")
        : declared;

    /// <summary>
    /// AsItems wraps a lone value in a list of itself, so item == node holds only for a value
    /// written without a list.
    /// </summary>
    private ValueMaker[] BindItems(DataNode node, Type element, ObjectPlan? scope) =>
        [.. node.AsItems().SelectMany(item => BindItem(item, element, scope, isWholeList: item == node))];

    private IEnumerable<ValueMaker> BindItem(DataNode item, Type element, ObjectPlan? scope, bool isWholeList)
    {
        if (item is not DataScalar { Value: { } text })
            return [Bind(item, element, scope)];

        bool allOf = text.EndsWith(AllOf, StringComparison.Ordinal);
        if (element == typeof(Sprite) && allOf)
        {
            return library.Sprites.Frames(text[..^AllOf.Length]) is { Length: > 0 } frames
                ? frames.Select(Constant)
                : throw item.Error($"there are no frames '{text}'");
        }

        if (!IsReference(element) || !(allOf || isWholeList))
            return [Bind(item, element, scope)];

        var objects = allOf
            ? InTemplate(scope, item).Resolve(text[..^AllOf.Length], typeof(SceneObject), item).Children
            : InTemplate(scope, item).ResolveAll(text, element, item);
        // Objects without the element type are left out, so the result can be empty without an
        // error.
        return objects.Where(plan => plan.Has(element)).Select(plan => plan.Reference(element));
    }

    private static ValueMaker BindList(Type type, Type element, ValueMaker[] items) => objects =>
    {
        // Each call makes a new array, so objects built from one template do not share it. It is
        // used as it stands where it fits, as for IReadOnlyList; a List gets it through its
        // constructor.
        var array = Array.CreateInstance(element, items.Length);
        for (int i = 0; i < items.Length; i++)
            array.SetValue(items[i](objects), i);
        return type.IsInstanceOfType(array) ? array : Activator.CreateInstance(type, [array]);
    };

    private ValueMaker BindDictionary(DataMap map, Type type, ObjectPlan? scope)
    {
        // The key's text is wrapped as a scalar at its value's line, so keys bind like other
        // values and their errors have a place.
        var entries = map.Entries.Select(entry => (
            Key: Bind(new DataScalar(entry.Value.Source, entry.Key), type.GenericTypeArguments[0], scope),
            Value: Bind(entry.Value, type.GenericTypeArguments[1], scope))).ToArray();
        return objects =>
        {
            var dictionary = (IDictionary)Activator.CreateInstance(type)!;
            foreach (var (key, value) in entries)
                dictionary[key(objects)!] = value(objects);
            return dictionary;
        };
    }

    private ValueMaker BindRecord(DataMap fields, Type declared, ObjectPlan? scope)
    {
        var type = ChosenType(fields, declared);
        if (!type.IsValueType && type.GetConstructor([]) is null)
            throw fields.Error($"{type.Name} has no constructor without parameters");

        var assignments = BindMembers(type, fields, scope);
        return objects =>
        {
            // Held as object, a struct stays in one box, which ApplyAll fills and the maker
            // returns.
            object record = Activator.CreateInstance(type)!;
            Assignment.ApplyAll(assignments, record, objects);
            return record;
        };
    }
}
