namespace Tamberlow.Harness;

/// <summary>The ways between controls for a player without a pointer.</summary>
public static class Routes
{
    private static readonly (Vector2 Direction, PadButton Button)[] Pushes =
    [
        (Direction.Up, PadButton.Up), (Direction.Down, PadButton.Down),
        (Direction.Left, PadButton.Left), (Direction.Right, PadButton.Right),
    ];

    /// <summary>The shortest run of pushes from the selection to each control that can be reached.</summary>
    public static Dictionary<Selectable, PadButton[]> FromSelection()
    {
        var start = Focus.Selected!.Require<Selectable>();
        Dictionary<Selectable, PadButton[]> routes = new() { [start] = [] };
        for (Queue<Selectable> open = new([start]); open.TryDequeue(out var from);)
        {
            foreach (var (direction, button) in Pushes)
            {
                if (from.Neighbour(direction) is { } next && routes.TryAdd(next, [.. routes[from], button]))
                    open.Enqueue(next);
            }
        }

        return routes;
    }
}
