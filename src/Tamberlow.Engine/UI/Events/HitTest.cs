/*
 * At goes through the screen canvases and keeps the hit of the frontmost, while In searches the
 * tree of one canvas. Children are tried before their parent, and the last child first, so the
 * first match is the one in front. Areas and matrices are worked out from the parent's on the way
 * down.
 */
namespace Tamberlow.Engine.UI;

/// <summary>Finds the UI object that is frontmost at a screen position.</summary>
internal static class HitTest
{
    public static SceneObject? At(List<Canvas> canvases, Vector2 position)
    {
        SceneObject? hit = null;
        Canvas? front = null;
        foreach (var canvas in canvases)
        {
            var node = canvas.SceneObject;
            // In starts at the canvas's own object, so the groups above it are checked here. When
            // neither canvas is behind the other, the later in the list wins.
            if (!canvas.WorldSpace && (front is null || !Canvas.IsBehind(canvas, front)) && TakesPointer(node.Parent)
                && In(node, UiTree.AreaOf(node), UiTree.ToScreen(node), position) is { } found)
            {
                (hit, front) = (found, canvas);
            }
        }

        return hit;
    }

    private static SceneObject? In(SceneObject node, Rect area, Matrix3x2 toScreen, Vector2 position)
    {
        var inside = area.Transformed(toScreen).Contains(position);
        // Without an enabled Clip the search goes on even outside the rectangle, because children
        // may reach beyond their parent.
        if (LetsThrough(node) || (!inside && node.Get<Clip>() is { Enabled: true }))
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            // A child with its own canvas is left to At, which ranks it by canvas order.
            if (child.ActiveSelf && child.Get<Canvas>() is null
                && In(child, UiTree.AreaIn(child, area), UiTree.ToParent(child) * toScreen, position) is { } hit)
            {
                return hit;
            }
        }

        return inside && IsTarget(node) ? node : null;
    }

    private static bool TakesPointer(SceneObject? node) =>
        node is null || (!LetsThrough(node) && TakesPointer(node.Parent));

    private static bool LetsThrough(SceneObject node) =>
        node.Get<CanvasGroup>() is { BlocksPointer: false } || node.Get<Canvas>() is { Enabled: false };

    private static bool IsTarget(SceneObject node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { Enabled: true }
                and (Graphic { BlocksPointer: true } or IPointerDownHandler or IDragHandler or IPointerEnterHandler))
            {
                return true;
            }
        }

        return false;
    }
}
