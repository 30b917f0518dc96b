namespace Tamberlow.Dev.Benching;

/// <summary>The benchmark's figures as a Markdown table; the run misses if any figure does.</summary>
public sealed class Scorecard
{
    private readonly List<Figure> figures = [];
    private readonly List<string> notes = [];

    public bool Passes => figures.Count > 0 && figures.All(figure => figure.Passes);

    public void Add(Figure figure) => figures.Add(figure);

    /// <summary>A line under the table, about a figure or the run.</summary>
    public void Note(string note) => notes.Add(note);

    public void Print(TextWriter output)
    {
        output.WriteLine("| Figure | Measured | Must reach | | |");
        output.WriteLine("|---|---|---|---|---|");
        foreach (var figure in figures)
        {
            output.WriteLine($"| {figure.Name} | {Figure.Format(figure.Measured)} {figure.Unit} | {figure.Bound} "
                + $"| {figure.Basis} | {(figure.Passes ? "ok" : "MISS")} |");
        }

        foreach (string note in notes)
            output.WriteLine($"\n{note}");
    }
}
