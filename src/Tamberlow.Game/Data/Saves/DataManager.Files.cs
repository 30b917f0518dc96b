using System.Text.Json;

namespace Tamberlow.Game.Data;

public sealed partial class DataManager
{
    public const string SAVE_FILE_NAME = "data.txt";
    public const string SAVE_FILE_TEMP = "data.txt.tmp";
    public const string SAVE_FILE_BACKUP = "data.txt.bak";

    // Files that failed to load and are still under their own name. Nothing may overwrite or copy them.
    private readonly HashSet<string> unreadablePaths = [];

    public static string SAVE_FOLDER { get; private set; } = "";

    private static string BackupPath => Path.Combine(SAVE_FOLDER, SAVE_FILE_BACKUP);

    private static string TemporaryPath => Path.Combine(SAVE_FOLDER, SAVE_FILE_TEMP);

    public string GetSavePath() => Path.Combine(SAVE_FOLDER, SAVE_FILE_NAME);

    public void LogPersistentDataPath() => Utils.ConsoleLog("Persistent path: " + Device.DataFolder);

    public void EnsureDirectoryExists() => TryFiles("DataManager: Could not create the save folder: ", () =>
    {
        if (Device.Files.FolderExists(SAVE_FOLDER))
            return;
        Utils.ConsoleLog($"Save folder doesn't exist. Creating {SAVE_FOLDER}.");
        Device.Files.CreateFolder(SAVE_FOLDER);
    });

    public void Load()
    {
        Container ??= new GameDataContainer();
        TryFiles("Load() Error: ", () =>
        {
            if (LoadOrMarkUnreadable(
                GetSavePath(), "DataManager: Main save file corrupted or failed to load. Trying backup..."))
            {
                return;
            }
            if (LoadOrMarkUnreadable(BackupPath, "DataManager: Backup file also failed to load."))
                Save(saveToCloud: true, forceUpload: false);
            else
                Utils.ConsoleLog("DataManager: No save file found");
        });
    }

    public bool TryLoadFromFile(string filePath)
    {
        try
        {
            var json = Device.Files.ReadText(filePath);
            if (string.IsNullOrWhiteSpace(json))
            {
                Utils.ConsoleForceLog($"DataManager: File at {filePath} is empty");
                return false;
            }
            Utils.ConsoleLog("DataManager: Loaded json from path " + filePath);
            if (SetGameDataFromJson(json))
                return true;
            Utils.ConsoleForceLog("DataManager: Failed to parse save file at " + filePath);
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            Utils.ConsoleLogError($"DataManager: Error loading file {filePath}: {error.Message}");
        }
        return false;
    }

    public void AtomicWriteToFile(string path, string json) => TryFiles("DataManager: Atomic write failed: ", () =>
    {
        SetAsideIfUnreadable(path);
        Device.Files.WriteAtomically(path, json, TemporaryPath);
        Utils.ConsoleLog("DataManager: Atomic save successful");
    });

    public void CreateBackup()
    {
        if (GameManager.Me.Exists() && GameManager.Me.IsGameActive)
            return;
        TryFiles("DataManager: Backup creation failed: ", () =>
        {
            SetAsideIfUnreadable(GetSavePath());
            if (!Device.Files.FileExists(GetSavePath()))
                return;
            SetAsideIfUnreadable(BackupPath);
            Device.Files.WriteAtomically(BackupPath, Device.Files.ReadText(GetSavePath()), TemporaryPath);
            Utils.ConsoleLog("DataManager: Backup created");
        });
    }

    public void Delete() => TryFiles("Delete() Error: ", () =>
    {
        SetAsideIfUnreadable(GetSavePath());
        if (!Device.Files.FileExists(GetSavePath()))
            return;
        Device.Files.Delete(GetSavePath());
        Utils.ConsoleLog("Delete(): Deleted file " + GetSavePath());
    });

    private static void TryFiles(string failure, Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) when (error.IsFileError())
        {
            Utils.ConsoleLogError(failure + error.Message);
        }
    }

    private bool LoadOrMarkUnreadable(string path, string failure)
    {
        unreadablePaths.Remove(path);
        if (!Device.Files.FileExists(path))
            return false;
        if (TryLoadFromFile(path))
            return true;
        unreadablePaths.Add(path);
        Utils.ConsoleForceLog(failure);
        return false;
    }

    private void SetAsideIfUnreadable(string path)
    {
        if (unreadablePaths.Contains(path) && Device.Files.FileExists(path))
            Utils.ConsoleForceLog("DataManager: Kept the unreadable file as " + Device.Files.SetAside(path));
        unreadablePaths.Remove(path);
    }
}
