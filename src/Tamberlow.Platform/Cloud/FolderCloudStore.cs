namespace Tamberlow.Platform;

/// <summary>A cloud store with one file a key, in a folder that several computers may share.</summary>
internal sealed class FolderCloudStore(IFileStore files, string folder, ReplyQueue replies) : ICloudStore
{
    private const string Extension = ".cloud";

    private readonly Dictionary<string, string> values = [];
    private readonly HashSet<string> unsent = [];
    private bool hasSynchronized;

    public event Action<bool>? SynchronizeCompleted;

    public event Action<string, string?>? UserChanged;

    public event Action<CloudChangeReason, IReadOnlyList<string>>? SavedDataChanged;

    public string? GetString(string key) => values.GetValueOrDefault(key);

    public void SetString(string key, string value)
    {
        values[key] = value;
        unsent.Add(key);
    }

    // The files are written inside the call, so that a save made as the game quits still reaches the folder.
    public void Synchronize()
    {
        try
        {
            files.CreateFolder(folder);
            var changed = Download();
            Upload();
            Announce(changed);
            replies.Post(() => SynchronizeCompleted?.Invoke(true));
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"Could not synchronise with {folder}: {error.Message}");
            replies.Post(() => SynchronizeCompleted?.Invoke(false));
        }
    }

    private List<string> Download()
    {
        var changed = new List<string>();
        foreach (string path in files.ListFiles(folder, "*" + Extension))
        {
            string key = Path.GetFileNameWithoutExtension(path);
            if (unsent.Contains(key))
                continue;
            string value = files.ReadText(path);
            if (value != GetString(key))
                changed.Add(key);
            values[key] = value;
        }
        return changed;
    }

    private void Upload()
    {
        foreach (string key in unsent)
        {
            // Another computer may be writing to the same folder, so the temporary file is this process's own.
            string path = Path.Combine(folder, key + Extension);
            files.WriteAtomically(path, values[key], $"{path}.{Environment.ProcessId}.tmp");
        }
        unsent.Clear();
    }

    private void Announce(List<string> changedKeys)
    {
        var reason = hasSynchronized ? CloudChangeReason.ServerChange : CloudChangeReason.InitialSync;
        if (!hasSynchronized)
            replies.Post(() => UserChanged?.Invoke($"{LocalGameServices.PlayerName} ({folder})", null));
        if (changedKeys.Count > 0)
            replies.Post(() => SavedDataChanged?.Invoke(reason, changedKeys));
        hasSynchronized = true;
    }
}
