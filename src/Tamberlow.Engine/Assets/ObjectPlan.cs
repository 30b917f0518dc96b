namespace Tamberlow.Engine.Assets;

/// <summary>One object of a template, and the place from which its components' references are looked up.</summary>
internal sealed class ObjectPlan
{
    private readonly List<ObjectPlan> all;
    private readonly int index;
    private readonly int depth;
    private readonly ObjectPlan? parent;
    private readonly Vector2 position;
    private readonly Vector2 scale = Vector2.One;
    private readonly float rotation;
    private readonly float z;
    private readonly int layer;
    private readonly string tag = "";

    /// <summary>Reads an expanded definition and appends it and its descendants to the list, parents first.</summary>
    public ObjectPlan(string name, DataMap definition, ObjectPlan? parent, List<ObjectPlan> all, ContentLibrary library)
    {
        Name = name;
        this.parent = parent;
        this.all = all;
        index = all.Count;
        depth = parent is null ? 0 : parent.depth + 1;
        all.Add(this);

        foreach (var (key, value) in definition.Entries)
        {
            switch (key)
            {
                case "name": Name = value.Text; break;
                case "position": position = value.ToVector2(); break;
                case "pixels": position = value.ToVector2() / Sprite.PixelsPerUnit; break;
                case "rotation": rotation = value.ToFloat(); break;
                case "scale": scale = value.ToVector2(); break;
                case "z": z = value.ToFloat(); break;
                case "active": Active = value.ToBool(); break;
                case "layer": layer = library.Binder.PhysicsLayer(value); break;
                case "tag": tag = value.Text; break;
                case "children":
                    foreach (var (suffixedName, child) in value.AsMap().Entries)
                    {
                        var childName = Inheritance.WithoutSuffix(suffixedName);
                        Children.Add(new ObjectPlan(childName, child.AsMap(), this, all, library));
                    }
                    break;
                default:
                    var type = library.Types.Resolve(Inheritance.WithoutSuffix(key), typeof(Component), value);
                    Components.Add(new ComponentPlan(type, value.AsMap()));
                    break;
            }
        }
    }

    public string Name { get; }

    public bool Active { get; } = true;

    public List<ObjectPlan> Children { get; } = [];

    public List<ComponentPlan> Components { get; } = [];

    /// <summary>Makes the object with blank components. A root starts inactive, so that no callback runs yet.</summary>
    public SceneObject Build(SceneObject[] built)
    {
        var made = new SceneObject(Name, parent is null ? null : built[parent.index], Active && parent is not null)
        {
            LocalPosition = position,
            LocalRotation = rotation,
            LocalScale = scale,
            Z = z,
            Layer = layer,
            Tag = tag,
        };
        foreach (var component in Components)
            made.Add((Component)Activator.CreateInstance(component.Type)!);
        return made;
    }

    public bool Has(Type type) => type == typeof(SceneObject) || ComponentIndex(type) >= 0;

    /// <summary>Picks this object, or its component of that type, out of an instance.</summary>
    public ValueMaker Reference(Type type)
    {
        int component = ComponentIndex(type);
        return component < 0 ? objects => objects[index] : objects => objects[index].Components[component];
    }

    /// <summary>
    /// The object that a reference means: the nearest that fits and, among equals, the closest in space.
    /// </summary>
    public ObjectPlan Resolve(string path, Type type, DataNode at) =>
        ResolveAll(path, type, at).MinBy(match => (match.depth, Vector2.DistanceSquared(match.Place, Place)))!;

    /// <summary>
    /// Every fitting object at the end of the path, within the smallest branch round this one that has any.
    /// </summary>
    public List<ObjectPlan> ResolveAll(string path, Type type, DataNode at)
    {
        string[] steps = path.Split('/');
        ObjectPlan?[] starts =
            steps[0] is "." or ".." ? [Walk(steps[0])] : [.. all.Where(plan => plan.Name == steps[0])];
        var matches = starts
            .Select(start => steps.Skip(1).Aggregate(start, (plan, step) => plan?.Walk(step)))
            .OfType<ObjectPlan>()
            .ToList();
        if (matches.Count == 0)
            throw at.Error($"there is no object '{path}'");

        return matches.Where(match => match.Has(type)).GroupBy(StepsUpTo).MinBy(group => group.Key)?.ToList()
            ?? throw at.Error($"'{path}' has no {type.Name}");
    }

    /// <summary>The first object upward with such a component, or else the nearest anywhere in the template.</summary>
    public ObjectPlan? Nearest(Type type)
    {
        for (var plan = this; plan is not null; plan = plan.parent)
        {
            if (plan.Has(type))
                return plan;
        }

        return all.Where(plan => plan.Has(type)).MinBy(plan => (StepsUpTo(plan), plan.depth));
    }

    private Vector2 Place => position + (parent?.Place ?? Vector2.Zero);

    private int ComponentIndex(Type type) => Components.FindIndex(component => component.Type.IsAssignableTo(type));

    private ObjectPlan? Walk(string step) => step switch
    {
        "." => this,
        ".." => parent,
        _ => Children.Find(child => child.Name == step),
    };

    private int StepsUpTo(ObjectPlan other)
    {
        var shared = this;
        while (shared != other)
        {
            if (other.depth >= shared.depth)
                other = other.parent!;
            else
                shared = shared.parent!;
        }

        return depth - shared.depth;
    }
}
