/*
 * Holds an object's components in the order they were added and searches them, here, upward or
 * down the tree. Add drives a new component through Create and Announce, and Remove ends it
 * through Finish. Searches match by type test, so T may also be a base class or an interface.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamberlow.Engine.Scenes;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    public ListView<Component> Components => new(components);

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches the component; on an active object it is created and enabled at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        // The object must be set first, since Create reads its IsActive. Create precedes Announce,
        // which ignores a component not yet created; on an inactive object neither has any effect
        // on a new component, and activation calls both later.
        component.SceneObject = this;
        components.Add(component);
        component.Create();
        component.Announce();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Get<T>()) is not null;

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>Looks on this object, then upward.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Looks on this object, then below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (int i = 0; found is null && i < children.Count; i++)
        {
            // An inactive child hides its whole subtree, but the object the search starts from is
            // not tested.
            if (includeInactive || children[i].ActiveSelf)
                found = children[i].GetInChildren<T>(includeInactive);
        }

        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends the matching components of this object and of those below it, depth first.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf)
                child.CollectInChildren(found, includeInactive);
        }
    }

    internal void Remove(Component component)
    {
        // Finish runs first so that OnDisable and OnDestroy can still find the component on its
        // object. Removing it twice is harmless: Finish returns early and the list no longer holds
        // it.
        component.Finish();
        components.Remove(component);
    }
}
