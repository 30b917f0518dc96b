namespace Tamberlow.Pilot.Model;

/// <summary>
/// All that the ghost can bump into: the tiles, and the features filed under the cells they can reach.
/// </summary>
internal sealed class Course
{
    /// <summary>How far from the hero's feet a feature can matter within one step.</summary>
    private const float Reach = 2.2f;

    /// <summary>How far from something timed it can be worth waiting for it.</summary>
    private const float WaitingDistance = 7;

    private readonly Feature[][] filed;
    private readonly bool[] timed;
    private readonly bool[] open;

    public Course(Terrain terrain, Tuning tuning, IEnumerable<Feature> features)
    {
        (Terrain, Tuning) = (terrain, tuning);
        filed = new Feature[terrain.Width * terrain.Height][];
        timed = new bool[filed.Length];
        open = [.. Enumerable.Range(0, filed.Length).Select(cell => cell >= terrain.Width
            && terrain.IsEmptyAround(terrain.Left + cell % terrain.Width, terrain.Bottom + cell / terrain.Width))];
        Array.Fill(filed, []);
        foreach (var feature in features)
            File(feature);
    }

    public Terrain Terrain { get; }

    public Tuning Tuning { get; }

    /// <summary>The foes and shots near the hero now.</summary>
    public List<Threat> Threats { get; } = [];

    /// <summary>A stand-in for a deck, for trying out what can be reached from one place on its way.</summary>
    public Box? Perch { get; set; }

    /// <summary>Whether the hero is meant to touch the way out.</summary>
    public bool IsLeaving { get; set; }

    /// <summary>Whether a hero with his feet here is on the map, and more than a step from every tile.</summary>
    public bool IsOpenAround(float x, float y) => open[IndexOf(Terrain.Cell(x), Terrain.Cell(y))];

    public bool IsTimedAround(Vector2 point) => timed[IndexOf(Terrain.Cell(point.X), Terrain.Cell(point.Y))];

    public Feature[] Near(float x, float y) => filed[IndexOf(Terrain.Cell(x), Terrain.Cell(y))];

    /// <summary>Files a feature; again, when it has been pushed somewhere else.</summary>
    public void File(Feature feature)
    {
        var sweep = feature.Sweep;
        foreach (int cell in CellsOf(sweep.Grown(Reach)).Where(cell => !filed[cell].Contains(feature)))
            filed[cell] = [.. filed[cell], feature];
        foreach (int cell in feature.IsTimed ? CellsOf(sweep.Grown(WaitingDistance)) : [])
            timed[cell] = true;
    }

    private IEnumerable<int> CellsOf(Box area)
    {
        for (int y = Terrain.Cell(area.Bottom); y <= area.Top - 1; y++)
        {
            for (int x = Terrain.Cell(area.Left + 1); x <= area.Right - 1; x++)
                yield return IndexOf(x, y);
        }
    }

    private int IndexOf(int x, int y) =>
        Math.Clamp(y - Terrain.Bottom, 0, Terrain.Height - 1) * Terrain.Width
        + Math.Clamp(x - Terrain.Left, 0, Terrain.Width - 1);
}
