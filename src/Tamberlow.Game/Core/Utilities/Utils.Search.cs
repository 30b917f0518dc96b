/*
 * Finds objects by name and components by type within the scene tree. FindGameObject recurses
 * through all depths, with FindTransform and FindRecursive as other names for it; the SingleDepth
 * methods ask the parent for a child directly.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamberlow.Game.Core;

public static partial class Utils
{
    /// <summary>Searches depth first, beginning with the parent itself.</summary>
    public static SceneObject? FindGameObject(SceneObject? parent, string name)
    {
        if (parent is null || parent.Name == name)
            return parent;

        foreach (var child in parent.Children)
        {
            // A child's whole subtree is searched before its next sibling, so a deep match under
            // the first child wins over the second child itself.
            if (FindGameObject(child, name) is { } found)
                return found;
        }

        return null;
    }

    public static SceneObject? FindGameObjectSingleDepth(SceneObject? parent, string name) => parent?.Child(name);

    public static SceneObject? FindTransform(SceneObject? parent, string name) => FindGameObject(parent, name);

    public static SceneObject? FindRecursive(SceneObject? parent, string name) => FindGameObject(parent, name);

    public static SceneObject? FindSingleDepth(SceneObject? parent, string name) => parent?.Child(name);

    public static T GetOrAddComponent<T>(this SceneObject go)
        where T : Component, new() => go.Get<T>() ?? go.Add<T>();

    /// <summary>Looks on the collider's object and on its parent, never further up.</summary>
    public static bool HasComponent<T>(Collider collider, [NotNullWhen(true)] out T? t)
        where T : class
    {
        // The collider's own component takes precedence over the parent's.
        t = collider.SceneObject.Get<T>() ?? collider.SceneObject.Parent?.Get<T>();
        return t is not null;
    }
}
