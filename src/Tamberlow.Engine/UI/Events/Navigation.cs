namespace Tamberlow.Engine.UI;

/// <summary>Finds the control that a player means by pushing in a direction.</summary>
internal static class Navigation
{
    // A control squarely in line wins over a nearer one that is off to the side, and one that shares no row or column
    // with the start loses to any that does: the arrow at the far end of a row, not the wide button above it.
    private const float SidewaysGapCost = 4;
    private const float OutOfLineCost = 10_000;
    private const float OffCentreCost = 0.1f;
    private const float LeavingListCost = 100_000;

    /// <summary>The control nearest the top left.</summary>
    public static Selectable? First(List<Selectable> controls)
    {
        (Selectable? Control, float Cost) best = (null, float.MaxValue);
        foreach (var control in controls)
        {
            if (control.Navigable && control.IsUsable && !IsScrolledAway(control))
            {
                var corner = control.ScreenRect.Min;
                var cost = corner.Y + (corner.X * OffCentreCost);
                best = cost < best.Cost ? (control, cost) : best;
            }
        }

        return best.Control;
    }

    public static Selectable? Next(List<Selectable> controls, Selectable from, Vector2 direction)
    {
        var origin = from.ScreenRect;
        var list = ListOf(from);
        var forward = direction with { Y = -direction.Y };
        (Selectable? Control, float Cost) best = (null, float.MaxValue);
        foreach (var control in controls)
        {
            if (control == from || !control.Navigable || !control.IsUsable)
                continue;

            var sameList = ListOf(control) == list;
            if (sameList || !IsScrolledAway(control))
            {
                var cost = Cost(origin, control.ScreenRect, forward);
                cost += !sameList && list is not null ? LeavingListCost : 0;
                best = cost < best.Cost ? (control, cost) : best;
            }
        }

        return best.Control;
    }

    private static float Cost(Rect from, Rect to, Vector2 forward)
    {
        var along = Vector2.Abs(forward);
        var across = Vector2.One - along;
        var offset = to.Center - from.Center;

        // Ahead means past the middle of both, so a small button beside a wide one is not also above or below it.
        if (Vector2.Dot(offset, forward) < Vector2.Dot(Vector2.Max(from.Extents, to.Extents), along))
            return float.PositiveInfinity;

        var gap = Vector2.Max(default, Vector2.Abs(offset) - from.Extents - to.Extents);
        var sidewaysGap = Vector2.Dot(gap, across);
        return Vector2.Dot(gap, along)
            + (sidewaysGap * SidewaysGapCost)
            + (sidewaysGap > 0 ? OutOfLineCost : 0)
            + (Vector2.Dot(Vector2.Abs(offset), across) * OffCentreCost);
    }

    private static ScrollView? ListOf(Selectable control) =>
        control is ScrollBar ? null : control.GetInParents<ScrollView>();

    private static bool IsScrolledAway(Selectable control) =>
        ListOf(control) is { } list && !list.ViewOnScreen.Overlaps(control.ScreenRect);
}
