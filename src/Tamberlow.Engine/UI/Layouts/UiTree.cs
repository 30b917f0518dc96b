namespace Tamberlow.Engine.UI;

/// <summary>The geometry of a tree of UI objects. An object without a rectangle takes its parent's.</summary>
internal static class UiTree
{
    /// <summary>The object's rectangle, measured from its own position.</summary>
    public static Rect AreaOf(SceneObject? node)
    {
        if (node is null)
            return default;

        return node.Get<Canvas>() is { IsRoot: true } canvas ? canvas.Area : AreaIn(node, AreaOf(node.Parent));
    }

    public static Rect AreaIn(SceneObject node, Rect parent) => node.Get<UiRect>()?.AreaIn(parent) ?? parent;

    public static Matrix3x2 ToParent(SceneObject node) =>
        Matrix3x2.CreateScale(node.LocalScale)
        * Matrix3x2.CreateRotation(node.LocalRotation * Mathx.Deg2Rad)
        * Matrix3x2.CreateTranslation(node.LocalPosition);

    public static Matrix3x2 ToScreen(SceneObject? node)
    {
        if (node is null)
            return Matrix3x2.Identity;

        return node.Get<Canvas>() is { IsRoot: true } canvas ? canvas.ToScreen : ToParent(node) * ToScreen(node.Parent);
    }

    public static Vector2 ScreenToLocal(SceneObject node, Vector2 position) =>
        Matrix3x2.Invert(ToScreen(node), out var inverse) ? Vector2.Transform(position, inverse) : default;

    public static Rect ScreenRectOf(SceneObject node) => AreaOf(node).Transformed(ToScreen(node));

    public static bool IsInside(SceneObject? node, SceneObject ancestor) => node?.IsWithin(ancestor) ?? false;

    /// <summary>Lets texts and layouts size and order what is under <paramref name="node"/>.</summary>
    public static void Arrange(SceneObject node)
    {
        // Widths pass down before the children wrap their texts; the heights that follow pass up afterwards.
        var layout = node.Get<Layout>() is { Enabled: true } found ? found : null;
        layout?.Arrange();
        foreach (var child in node.Children)
        {
            if (child.ActiveSelf)
                Arrange(child);
        }

        if (node.Get<Text>() is { } text && node.Get<UiRect>() is { } rect)
            text.FitRect(rect);

        layout?.Arrange();
        node.Get<ScrollView>()?.Arrange();
    }

    public static void PlaceChildren(SceneObject node, Rect area)
    {
        foreach (var child in node.Children)
        {
            if (child.ActiveSelf)
            {
                child.Get<UiRect>()?.Place(area);
                PlaceChildren(child, AreaIn(child, area));
            }
        }
    }
}
