namespace Tamberlow.Engine.Graphics;

/// <summary>Draws everything below it as one piece, so that two overlapping rigs never mix their limbs.</summary>
public sealed class SortingGroup : Sortable
{
    /// <summary>The outermost enabled group on the object or above it.</summary>
    internal static SortingGroup? Around(SceneObject? sceneObject)
    {
        SortingGroup? outermost = null;
        for (; sceneObject is not null; sceneObject = sceneObject.Parent)
        {
            if (sceneObject.Group is { Enabled: true } group)
                outermost = group;
        }

        return outermost;
    }

    protected override void OnCreate() => SceneObject.Group = this;
}
