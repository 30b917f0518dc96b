namespace Tamberlow.Bake.Grids;

/// <summary>All grid sprites by key, drawn on demand so that any one can derive from any other.</summary>
public sealed class GridLibrary
{
    private readonly Dictionary<string, GridEntry> entries = [];

    // Null while an entry is being drawn, which is how a circle of derivations shows.
    private readonly Dictionary<GridEntry, List<GridFrame>?> drawn = [];

    public GridLibrary(IEnumerable<GridEntry> all)
    {
        foreach (var entry in all)
        {
            // Rows of named frames may share a key, as the letters of a font do.
            if (!entries.TryAdd(entry.Key, entry) && !(entry.Has("names") && entries[entry.Key].Has("names")))
                throw new BakeException($"'{entry.Key}' is already drawn at {entries[entry.Key].Place}", entry.Place);
        }
    }

    public Picture Draw(string key) =>
        Find(key) is [var frame] ? frame.Finish().Picture : throw new BakeException($"'{key}' is not one grid sprite");

    public List<GridFrame> FramesOf(GridEntry entry)
    {
        if (!drawn.TryAdd(entry, null))
            return drawn[entry] ?? throw new BakeException($"'{entry.Key}' derives from itself", entry.Place);
        try
        {
            var originals = entry.Get("from") is { } key
                ? Find(entry.Prefix + key, entry) ?? Find(key) ?? throw new BakeException($"there is no sprite '{key}'")
                : null;
            return drawn[entry] = new GridComposer(entry).Compose(originals);
        }
        catch (BakeException error) when (!error.HasPlace)
        {
            throw new BakeException(error.Message, entry.Place);
        }
    }

    /// <summary>All the frames of an entry, or the one frame that a key such as Coin/2 names.</summary>
    private List<GridFrame>? Find(string key, GridEntry? except = null)
    {
        if (entries.TryGetValue(key, out var entry))
            return ReferenceEquals(entry, except) ? null : FramesOf(entry);
        return entries.TryGetValue(key[..Math.Max(0, key.LastIndexOf('/'))], out entry)
            && FramesOf(entry).Find(frame => frame.Key == key) is { } found ? [found] : null;
    }
}
