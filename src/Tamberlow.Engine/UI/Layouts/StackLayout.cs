namespace Tamberlow.Engine.UI;

/// <summary>Lines children up along one axis.</summary>
public abstract class StackLayout : Layout
{
    public float Spacing { get; set; }

    /// <summary>Stretches every child across the line: to a column's width, or a row's height.</summary>
    public bool Fill { get; set; }

    /// <summary>The index of the axis along the line: 0 for x, 1 for y.</summary>
    private protected abstract int Along { get; }

    private int Across => 1 - Along;

    private protected override Vector2 Measure(List<UiRect> items, Vector2 room)
    {
        var needed = Vector2.Zero;
        needed[Along] = Spacing * Math.Max(0, items.Count - 1);
        foreach (var item in items)
        {
            var size = item.Size;
            needed[Along] += item.Grow > 0 ? 0 : size[Along];
            needed[Across] = Math.Max(needed[Across], size[Across]);
        }

        return needed;
    }

    private protected override void Place(List<UiRect> items, Vector2 room, Vector2 needed)
    {
        var shares = 0f;
        foreach (var item in items)
            shares += item.Grow;

        var spare = Math.Max(0, room[Along] - needed[Along]);
        var next = shares > 0 ? Padding[Along] : Offset(room - needed)[Along];
        foreach (var item in items)
        {
            var size = item.Size;
            size[Along] = item.Grow > 0 ? MathF.Floor(spare * item.Grow / shares) : size[Along];
            size[Across] = Fill ? room[Across] : size[Across];

            var corner = Offset(room - size);
            corner[Along] = next;
            item.Occupy(corner, size);
            next += size[Along] + Spacing;
        }
    }
}
