namespace Tamberlow.Bake;

/// <summary>Turns one kind of source under art/ into files under content/.</summary>
public abstract class Baker(Repository repository)
{
    protected Repository Repository => repository;

    /// <summary>Brings up to date what has the filter in its name, and returns a line for each change.</summary>
    public IEnumerable<string> Bake(string filter)
    {
        var report = new List<string>();
        foreach (var (path, make) in Differences(filter))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (make is null)
                File.Delete(path);
            else
                File.WriteAllBytes(path, make());
            report.Add($"{(make is null ? "removed" : "baked")} {repository.Relative(path)}");
        }

        return report;
    }

    /// <summary>Writes nothing, and returns a line for each baked file that is stale, missing or orphaned.</summary>
    public IEnumerable<string> Check(string filter) =>
        Differences(filter).Select(file =>
            $"{repository.Relative(file.Path)}: {(file.Make is null ? "has no source" : "is stale")}; run ./dev bake");

    protected static bool Matches(string name, string filter) =>
        name.Contains(filter, StringComparison.OrdinalIgnoreCase);

    protected static bool Holds(string path, byte[] bytes) =>
        File.Exists(path) && File.ReadAllBytes(path).SequenceEqual(bytes);

    protected static Difference Rewrite((string Path, byte[] Bytes) file) => new(file.Path, () => file.Bytes);

    protected static IEnumerable<Difference> Orphans(IEnumerable<string> present, IEnumerable<string> wanted) =>
        present.Except(wanted).Select(path => new Difference(path, null));

    protected abstract List<Difference> Differences(string filter);

    /// <summary>A file with the way to make its right bytes, or with null if it should go.</summary>
    protected sealed record Difference(string Path, Func<byte[]>? Make);
}
