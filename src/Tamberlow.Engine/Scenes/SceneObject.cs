namespace Tamberlow.Engine.Scenes;

/// <summary>A named node of the scene: a place, children and components.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];

    public SceneObject(string name, SceneObject? parent = null)
        : this(name, parent, active: true)
    {
    }

    internal SceneObject(string name, SceneObject? parent, bool active)
    {
        Name = name;
        Parent = parent;
        ActiveSelf = active;
        IsActive = active && (parent?.IsActive ?? true);
        Siblings.Add(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The physics layer, as <see cref="Layers.Index"/> numbers it.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            foreach (var component in components)
                (component as Collider)?.FollowLayer();
        }
    }

    public SceneObject? Parent { get; private set; }

    public ListView<SceneObject> Children => new(children);

    public bool ActiveSelf { get; private set; }

    /// <summary>Whether this object and all its ancestors are active.</summary>
    public bool IsActive { get; private set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            Siblings.Remove(this);
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    internal bool IsDestroyed { get; private set; }

    internal SortingGroup? Group { get; set; }

    /// <summary>Counts deactivations, which is how a routine knows that it has outlived its object's spell.</summary>
    internal int Deactivations { get; private set; }

    private List<SceneObject> Siblings => Parent?.children ?? Stage.Current.RootList;

    public void SetActive(bool active)
    {
        ActiveSelf = active && !IsDestroyed;
        RefreshActivity();
    }

    /// <summary>Makes this the last child of the parent, or a root object.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        Invalidate();
        if (keepWorld)
            Place(position, rotation, scale);
        RefreshActivity();
    }

    /// <summary>Whether this is the given object or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The direct child of that name, or the end of a path of such names ("Body/Head").</summary>
    public SceneObject? Child(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        foreach (var child in children)
        {
            if (path.SequenceEqual(child.Name))
                return child;
            if (slash >= 0 && path[..slash].SequenceEqual(child.Name))
                return child.Child(path[(slash + 1)..]);
        }

        return null;
    }

    /// <summary>This object or its first descendant of that name, depth first.</summary>
    public SceneObject? Descendant(string name)
    {
        if (Name == name)
            return this;
        foreach (var child in children)
        {
            if (child.Descendant(name) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Removes the object and everything below it at the end of the frame.</summary>
    public void Destroy() => Stage.Current.DestroyLater(this);

    public override string ToString() => Path;

    internal void Finish()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        for (int i = 0; i < components.Count; i++)
            components[i].Finish();
        while (children.Count > 0)
            children[^1].Finish();
        IsDestroyed = true;
        Siblings.Remove(this);
    }

    private void RefreshActivity()
    {
        bool active = ActiveSelf && (Parent?.IsActive ?? true);
        if (active == IsActive)
            return;

        // Callbacks may rearrange the tree or start activations of their own, so they run from a stack of copies.
        var affected = Stage.Current.ActivationStack;
        int first = affected.Count;
        Spread(active, affected);
        int end = affected.Count;
        for (int i = first; active && i < end; i++)
            affected[i].Create();
        for (int i = first; i < end; i++)
            affected[i].Announce();
        affected.RemoveRange(first, end - first);
    }

    private void Spread(bool active, List<Component> affected)
    {
        IsActive = active;
        if (!active)
            Deactivations++;
        affected.AddRange(components);
        foreach (var child in children)
        {
            if (child.ActiveSelf)
                child.Spread(active, affected);
        }
    }
}
