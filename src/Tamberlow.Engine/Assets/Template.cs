namespace Tamberlow.Engine.Assets;

/// <summary>A stored tree of objects and components. It is bound once; making an instance reads no file.</summary>
public sealed class Template
{
    private readonly ContentLibrary library;
    private List<ObjectPlan>? plans;

    internal Template(ContentLibrary library, string key)
    {
        this.library = library;
        Key = key;
    }

    public string Key { get; }

    /// <param name="position">A world position; without one the template's own counts, relative to the parent.</param>
    public SceneObject Instantiate(SceneObject? parent = null, Vector2? position = null)
    {
        var root = InstantiateInactive();
        root.SetParent(parent, keepWorld: false);
        if (position is { } place)
            root.Position = place;
        root.SetActive(Prepare()[0].Active);
        return root;
    }

    /// <summary>An instance on which no callback runs until it is activated.</summary>
    public SceneObject InstantiateInactive()
    {
        var plan = Prepare();
        var objects = new SceneObject[plan.Count];
        for (int i = 0; i < objects.Length; i++)
            objects[i] = plan[i].Build(objects);

        for (int i = 0; i < objects.Length; i++)
        {
            var components = plan[i].Components;
            for (int j = 0; j < components.Count; j++)
                Assignment.ApplyAll(components[j].Assignments, objects[i].Components[j], objects);
        }

        return objects[0];
    }

    internal List<ObjectPlan> Prepare() => plans ??= Bind();

    private List<ObjectPlan> Bind()
    {
        var definition = library.Inheritance.Expand(Key);
        if (definition["map"] is not null)
            definition = new LevelBuilder(definition, library.Inheritance).Build();

        List<ObjectPlan> all = [];
        _ = new ObjectPlan(Key[(Key.LastIndexOf('/') + 1)..], definition, null, all, library);
        foreach (var plan in all)
        {
            foreach (var component in plan.Components)
                component.Assignments = library.Binder.BindMembers(component.Type, component.Fields, plan);
        }

        return all;
    }
}
