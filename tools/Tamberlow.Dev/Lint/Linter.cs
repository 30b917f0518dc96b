/*
 * Runs a list of checks in order over one content library and gathers their faults into a single
 * list without repeats.
 */
namespace Tamberlow.Dev.Lint;

/// <summary>Runs checks on the content.</summary>
public static class Linter
{
    // Binding comes first: it gathers the keys that content mentions.
    public static IReadOnlyList<ICheck> Checks { get; } =
    [
        new BindingCheck(),
        new KeyCheck(),
        new LevelCheck(),
        new PlacementCheck(),
        new TextCheck(),
        new UnusedTextCheck(),
        new ClipCheck(),
        new BakingCheck(),
        new EngineLogCheck(),
    ];

    public static List<string> Run(Repository repository, ContentLibrary library, IEnumerable<ICheck> checks)
    {
        // Must come before the loop: the level check instantiates templates and makes no stage of
        // its own when run from here.
        _ = new Stage(library, seed: 0);
        var faults = new List<string>();
        foreach (var check in checks)
        {
            // Covers the enumeration too, as a check may yield lazily: faults found before an
            // exception are kept, and the next check still runs.
            try
            {
                foreach (string fault in check.Run(repository, library))
                    faults.Add(fault);
            }
            catch (Exception error) when (error is ContentException or BakeException)
            {
                faults.Add(error.Message);
            }
        }

        return [.. faults.Distinct()];
    }
}
