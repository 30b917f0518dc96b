namespace Tamberlow.Pilot.Routes;

/// <summary>One node of the atlas: a cell, how the hero is held there, and the flights to and from it.</summary>
internal sealed class Place(int index, Ghost ghost)
{
    public int Index { get; } = index;

    /// <summary>The hero as he is when he is here.</summary>
    public Ghost Ghost { get; } = ghost;

    /// <summary>On a deck's way: the deck, and what keeps it from coming here.</summary>
    public Feature? Deck { get; init; }

    public ulong Barriers { get; init; }

    /// <summary>On the way of a deck that never comes back: where it takes him if he stays on.</summary>
    public Place? Terminus { get; set; }

    public List<Link> Out { get; } = [];

    public List<Link> In { get; } = [];

    public static long KeyOf(in Ghost ghost)
    {
        const int side = 1 << 12;
        const float fastRise = 20;
        const float fastFall = -10;
        int manner = ghost.Footing switch
        {
            Footing.Wall => ghost.Facing + 1,
            Footing.Air => (Math.Min(ghost.JumpsMade, 3) * 3)
                + (ghost.SpeedY > fastRise ? 2 : ghost.SpeedY > fastFall ? 1 : 0),
            _ => 0,
        };
        int row = ghost.Footing == Footing.Air ? Terrain.Cell(ghost.Y / 2) : Terrain.Cell(ghost.Y + 0.5f);
        return (((long)ghost.Footing * side + manner) * side + row) * side + Terrain.Cell(ghost.X);
    }
}
