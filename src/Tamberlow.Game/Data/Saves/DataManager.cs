namespace Tamberlow.Game.Data;

/// <summary>Owns the save container, and keeps the save file and its backup in step with it.</summary>
/// <remarks>It runs late, so that what the others pay out as the game closes is still written.</remarks>
[RunOrder(100)]
public sealed partial class DataManager : Component
{
    public const float BACKUP_INTERVAL = 30;

    /// <summary>Real seconds from a request to the write, so that a burst of changes is written once.</summary>
    public const float SaveDelay = 2;

    private float nextSaveTime;
    private bool saveToCloud;
    private float nextBackupTime = BACKUP_INTERVAL;

    public static DataManager Me { get; private set; } = null!;

    public bool HasLoaded { get; private set; }

    public GameDataContainer? Container { get; private set; }

    public GameData? Data => Container?.GetCurrentSlotData();

    public IGameData DataMethods => GetContainer().GetCurrentSlotData();

    public void Initialize()
    {
        SetDefaultData();
        EnsureDirectoryExists();
        Load();
        HasLoaded = true;
    }

    public GameDataContainer GetContainer()
    {
        if (Container == null)
            Load();
        return Container!;
    }

    public string GetDataJson() => SaveWriter.Write(GetContainer());

    public int GetCurrentSlot() => GetContainer().CurrentSlot;

    public bool SlotHasData(int slotIndex) => GetContainer().SlotHasData(slotIndex);

    public GameData? GetSlotData(int slotIndex) => GetContainer().GetSlotData(slotIndex);

    public void SwitchToSlot(int slotIndex, bool save)
    {
        GetContainer().SwitchToSlot(slotIndex);
        ClearTombstone(slotIndex, "user switched to it");

        // The difficulty comes first, because the next level to play depends on it.
        if (SlotHasData(slotIndex))
            GameManager.Me.SetDifficulty(DataFunctionsManager.Me.GetGameDifficulty(), updateSaveFile: true);
        else
            GameManager.Me.SetDifficulty(GameDifficulty.StoryNormal, updateSaveFile: false);
        ResetCachesAndUnlockSkins();

        if (save)
            Save(saveToCloud: false, forceUpload: false);
    }

    public void DeleteSlot(int slotIndex)
    {
        GetContainer().DeleteSlot(slotIndex);
        if (slotIndex == GetCurrentSlot())
            ResetCaches();
        Save(saveToCloud: true, forceUpload: true);
    }

    /// <summary>Copies a slot into the first free one and returns its index, or -1 when it cannot.</summary>
    public int DuplicateSlot(int sourceSlotIndex)
    {
        var container = GetContainer();
        var free = Enumerable.Range(0, GameDataContainer.SlotCount).FirstOrDefault(index => !SlotHasData(index), -1);
        if (free < 0 || !SlotHasData(sourceSlotIndex))
            return -1;

        container.Slots[free] = SaveReader.ReadSlot(SaveWriter.Write(container.Slots[sourceSlotIndex]))!;
        if (free == container.CurrentSlot)
            ResetCaches();
        ClearTombstone(free, "duplicated data to it");
        Save(saveToCloud: true, forceUpload: true);
        return free;
    }

    public void ClearTombstone(int slotIndex, string reason)
    {
        if (Container != null && Container.DeletedSlots.Remove(slotIndex))
            Utils.ConsoleLog($"DataManager: Removed slot {slotIndex} from deletion tombstone ({reason})");
    }

    /// <summary>Puts a save text in place. One that is not JSON throws a JsonException and changes nothing.</summary>
    public bool SetGameDataFromJson(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            Utils.ConsoleLogWarning("DataManager: Empty JSON string");
            SetDefaultData();
            return false;
        }

        var isLegacy = !CloudSaveUtility.IsContainerFormat(json);
        if (isLegacy)
            Utils.ConsoleForceLog("DataManager: Detected legacy save format. Migrating to container...");
        if (CloudSaveUtility.ParseToContainer(json) is not { } container)
        {
            SetDefaultData();
            return false;
        }

        Container = container;
        if (isLegacy)
            Save(saveToCloud: true, forceUpload: false);
        else
            Utils.ConsoleForceLog("DataManager: Loaded container format save data");
        ResetCachesAndUnlockSkins();
        return true;
    }

    public void ReplaceGameData(string json) => SetGameDataFromJson(json);

    public void SetDefaultData() => Container = new GameDataContainer();

    public void ResetCaches()
    {
        Data?.ResetCachedValues();
        DataFunctionsManager.Me.ResetCaches();
    }

    public void ResetCachesAndUnlockSkins()
    {
        ResetCaches();
        GameManager.Me.SetMaxUnlockedLevel();
    }

    public void ResetToDefault()
    {
        Delete();
        SetDefaultData();
        ResetCachesAndUnlockSkins();
        Save(saveToCloud: false, forceUpload: false);
    }

    /// <summary>Saves shortly, or with a forced upload at once. The last request decides on the cloud.</summary>
    public void Save(bool saveToCloud, bool forceUpload)
    {
        this.saveToCloud = saveToCloud && !forceUpload;
        nextSaveTime = forceUpload ? 0 : SaveDelay;
        if (forceUpload)
            SaveInternal(saveToCloud: true, forceUpload: true);
    }

    public void SaveInternal(bool saveToCloud, bool forceUpload)
    {
        if (Container == null)
        {
            Utils.ConsoleLogError("DataManager: Cannot save null container");
            return;
        }
        try
        {
            var json = GetDataJson();
            Utils.ConsoleLog("Save(): Game data json: " + json);
            AtomicWriteToFile(GetSavePath(), json);
            if (saveToCloud)
                GameServicesManager.Me.SaveToCloud(forceUpload, isManualSave: false);
        }
        catch (Exception error)
        {
            Utils.ConsoleLogError("Save() Error: " + error.Message);
        }
    }

    protected override void OnCreate()
    {
        Me = this;
        SAVE_FOLDER = Device.DataFolder;
    }

    protected override void OnLateUpdate()
    {
        if (nextSaveTime > 0 && (nextSaveTime -= Clock.RealDelta) <= 0)
            SaveInternal(saveToCloud, forceUpload: false);

        if (HasLoaded && (nextBackupTime -= Clock.RealDelta) <= 0)
        {
            CreateBackup();
            nextBackupTime = BACKUP_INTERVAL;
        }
    }

    protected override void OnQuit()
    {
        // The second turn writes the cloud's copy if the first one restored it.
        for (var turn = 0; turn < 2 && nextSaveTime > 0; turn++)
        {
            nextSaveTime = 0;
            SaveInternal(saveToCloud, forceUpload: false);
        }
    }
}
