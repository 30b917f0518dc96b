/*
 * Keeps the local save and its cloud copy in step. Signing in starts a synchronisation, and its
 * completion event loads or merges the cloud's text into the local save; only after one has
 * succeeded may SaveToCloud upload. An upload that is not forced first compares both texts, and
 * takes over the cloud's save instead if that one leads. Requests only start the work: the chosen
 * mode waits in a field until OnSynchronizeComplete acts on it. A restored save is written locally
 * without another upload, and the menus are refreshed from it.
 */
using System.Text.Json;

namespace Tamberlow.Game.Data;

/// <summary>Signs the player in, keeps the cloud copy of the save, and reports achievements and scores.</summary>
public sealed partial class GameServicesManager : Component
{
    public const string SAVE_FILE_NAME = "savefile";
    private const float RetryDelay = 30;

    /// <summary>
    /// The completion event does not say what was asked for, so the mode of the latest request is
    /// kept here for it.
    /// </summary>
    private SynchronizeMode synchronizeMode;
    private bool hasSyncedFromCloud;
    /// <summary>
    /// Seconds left until a failed synchronisation is tried again; zero or less means that no retry
    /// is pending.
    /// </summary>
    private float nextSyncFromCloud;
    /// <summary>
    /// Set by a manual save, so that the next completion tells the player how it went.
    /// </summary>
    private bool announceUpload;

    /// <summary>What is to happen when a synchronisation completes.</summary>
    public enum SynchronizeMode
    {
        SyncOnly,
        Load,
        Save,
    }

    public static GameServicesManager Me { get; private set; } = null!;

    // Uploading before the first download could overwrite progress that this device has never seen.
    private bool MayUpload => IsAvailableAndAuthenticated() && hasSyncedFromCloud;

    private static string CloudValue => Device.Cloud.GetString(SAVE_FILE_NAME) ?? "";

    public void Initialize()
    {
        if (Device.GameServices.IsAvailable)
            Device.GameServices.Authenticate(interactive: true);
    }

    public bool IsAvailableAndAuthenticated() => Device.GameServices is { IsAvailable: true, IsAuthenticated: true };

    public void SynchronizeCloudSave(SynchronizeMode mode)
    {
        if (!IsAvailableAndAuthenticated())
            return;
        synchronizeMode = mode;
        Utils.ConsoleLog($"GSM->SynchronizeCloudSave() called. Sync mode: {mode}");
        Device.Cloud.Synchronize();
    }

    /// <summary>
    /// Once a synchronisation has succeeded, the cloud value at hand is used straight away; before
    /// that one is requested, and OnSynchronizeComplete does the loading.
    /// </summary>
    public void LoadFromCloud()
    {
        if (MayUpload)
            LoadFromCloudHelper();
        else
            SynchronizeCloudSave(SynchronizeMode.Load);
    }

    public void CheckAndRestoreFromCloudIfNeeded() => LoadFromCloudHelper();

    public void LoadFromCloudHelper()
    {
        if (GetCloudJson() is not { } cloudJson)
        {
            Utils.ConsoleLog("GSM->LoadFromCloud() No cloud save found.");
            return;
        }
        // Checked before anything is changed, as the merge below parses the same text and would
        // throw a JsonException on it.
        if (!IsReadable(cloudJson))
            return;

        // With no local text there is nothing to compare, so the cloud's save is taken whole;
        // otherwise only the slots in which the cloud leads are copied.
        if (DataManager.Me.GetDataJson() is not { Length: > 0 } localJson)
        {
            DataManager.Me.ReplaceGameData(cloudJson);
            Utils.ConsoleForceLog(
                $"GSM->LoadFromCloud() No local save. Using cloud save. Json length: {cloudJson.Length}.");
            KeepRestoredSave();
        }
        else if (MergeSlotsFromCloud(localJson, cloudJson))
        {
            KeepRestoredSave();
        }
        else
        {
            Utils.ConsoleLog("GSM->LoadFromCloud() Local save is up to date.");
        }
    }

    /// <summary>
    /// Does nothing until the player is signed in and a first synchronisation has succeeded, even
    /// when forced. Forcing skips only the comparison with the cloud.
    /// </summary>
    public void SaveToCloud(bool forceUpload, bool isManualSave)
    {
        if (!MayUpload)
            return;
        var localJson = DataManager.Me.GetDataJson();
        if (forceUpload)
        {
            Utils.ConsoleLog("GSM->SaveToCloud() Force upload - skipping comparison.");
            Upload(localJson, $"GSM->SaveToCloud() Force saved successfully. Json length: {localJson.Length}");
            return;
        }

        var cloudJson = GetCloudJson();
        // A missing cloud save passes as readable, since ParseToContainer returns null for it;
        // text that cannot be parsed stops the save, so it is not overwritten.
        if (!IsReadable(cloudJson))
            return;
        // A tie goes to the local save: with one slot won by each side, the local text is
        // uploaded.
        if (cloudJson == null || CompareAllSlots(localJson, cloudJson))
        {
            Upload(localJson, $"GSM->SaveToCloud() Saved successfully. Json length: {localJson.Length}");
            // Combined with the old value, so an automatic save does not cancel the message that
            // an earlier manual one is waiting for.
            announceUpload |= isManualSave;
            return;
        }

        Utils.ConsoleLog("GSM->SaveToCloud() Cloud save has more progress. Restoring from cloud instead.");
        ReplaceSaveButNotTheChosenLevel(cloudJson);
        Utils.ConsoleLog("GSM->SaveToCloud() Successfully restored cloud save to local.");
        KeepRestoredSave();
        // The counts on screen come from before the replacement, so a HUD that exists has to be
        // told to read them again.
        if (UIGameHUD.Me.Exists())
        {
            UIGameHUD.Me.UpdateCoinsCount();
            UIGameHUD.Me.UpdateCrownsCount();
        }
    }

    public string? GetCloudJson()
    {
        LogCloudValue("GSM->GetCloudJson() Cloud Json:");
        return CloudValue is { Length: > 0 } json ? json : null;
    }

    public bool MergeSlotsFromCloud(string localJson, string cloudJson) =>
        CloudSaveUtility.MergeSlotsFromCloud(localJson, cloudJson);

    public bool CompareAllSlots(string localJson, string cloudJson) =>
        CloudSaveUtility.CompareAllSlots(localJson, cloudJson);

    /// <summary>
    /// Writes the local text over the cloud value without comparing, and requests no
    /// synchronisation.
    /// </summary>
    public void DebugSaveToCloudWithoutMerging()
    {
        if (!MayUpload)
            return;
        Device.Cloud.SetString(SAVE_FILE_NAME, DataManager.Me.GetDataJson());
        LogCloudValue(
            $"GSM->DebugSaveToCloudWithoutMerging() Saved successfully. Json length: {CloudValue.Length}. Json:");
        UIMessagePopupBar.ShowMessageTextStatic("Debug Save to Cloud w/o Merging and Syncing");
    }

    public void DeleteLocalCloudSaveCache()
    {
        Device.Cloud.SetString(SAVE_FILE_NAME, "");
        Utils.ConsoleLog("GSM->DeleteLocalCloudSaveCache() Deleted local cache.");
        LogCloudValue(
            $"GSM->DeleteLocalCloudSaveCache() Local cache file deleted: Json length: {CloudValue.Length}. Json:");
    }

    protected override void OnCreate() => Me = this;

    protected override void OnEnable()
    {
        Device.GameServices.AuthStatusChanged += OnAuthStatusChange;
        Device.Cloud.UserChanged += OnUserChange;
        Device.Cloud.SavedDataChanged += OnSavedDataChange;
        Device.Cloud.SynchronizeCompleted += OnSynchronizeComplete;
    }

    /// <summary>
    /// Mirrors OnEnable handler for handler; one left subscribed would still be called while
    /// disabled, and twice after enabling again.
    /// </summary>
    protected override void OnDisable()
    {
        Device.GameServices.AuthStatusChanged -= OnAuthStatusChange;
        Device.Cloud.UserChanged -= OnUserChange;
        Device.Cloud.SavedDataChanged -= OnSavedDataChange;
        Device.Cloud.SynchronizeCompleted -= OnSynchronizeComplete;
    }

    protected override void OnUpdate()
    {
        // The first test keeps a finished countdown from firing again: from 30, steps of 0.5 reach
        // zero at the 60th update, which synchronises once.
        if (nextSyncFromCloud > 0 && (nextSyncFromCloud -= Clock.RealDelta) <= 0)
            SynchronizeCloudSave(SynchronizeMode.SyncOnly);
    }

    /// <summary>
    /// Parses only to see whether it throws, and drops the result. Only a JsonException counts as
    /// unreadable; any other exception goes on to the caller.
    /// </summary>
    private static bool IsReadable(string? cloudJson)
    {
        try
        {
            CloudSaveUtility.ParseToContainer(cloudJson);
            return true;
        }
        catch (JsonException error)
        {
            Utils.ConsoleLogError("GSM: The cloud save cannot be read and is left alone: " + error.Message);
            return false;
        }
    }

    private static void LogCloudValue(string heading)
    {
        if (!Utils.IsConsoleOn())
            return;
        Utils.ConsoleLog(heading);
        Utils.ConsoleLog(CloudValue);
    }

    // A new save selects its own next level, and the one being played would then be recorded as that one.
    private static void ReplaceSaveButNotTheChosenLevel(string json)
    {
        var (game, flow) = (GameManager.Me, GameStateManager.Me);
        // Read before the replacement, which may change the selection.
        var (world, level) = (game.SelectedWorldNumber, game.SelectedLevelNumber);
        DataManager.Me.ReplaceGameData(json);
        if (flow.IsInLevelSelection || flow.IsBusy || flow.IsInGameplay)
        {
            game.SetWorldNumber(world);
            game.SetLevelNumber(level);
        }
    }

    private static void KeepRestoredSave()
    {
        ReadRestoredSlot();
        // The data has just come from the cloud, so it is stored locally without asking for an
        // upload.
        DataManager.Me.Save(saveToCloud: false, forceUpload: false);
        UIMessagePopupBar.ShowMessageTextStatic(LocalizationManager.Me.GetLocalizedText("restored_from_cloud"));
    }

    // The menus read the difficulty and the next level from the slot when it was chosen, so a restore must have them
    // read again; a level in play, or one being chosen, keeps its own until it ends.
    private static void ReadRestoredSlot()
    {
        var (game, flow, store) = (GameManager.Me, GameStateManager.Me, DataManager.Me);
        if (!flow.IsInGameplay && !flow.IsInTopDownView && !flow.IsInLevelSelection && !flow.IsBusy)
        {
            // An empty slot has no difficulty of its own to read, so StoryNormal is used.
            var difficulty = store.SlotHasData(store.GetCurrentSlot())
                ? DataFunctionsManager.Me.GetGameDifficulty()
                : GameDifficulty.StoryNormal;
            // The value was only read from the save, so it need not be written back.
            game.SetDifficulty(difficulty, updateSaveFile: false);
            game.SetMaxUnlockedLevel();
            MainMenuManager.Me?.Refresh();
        }
        // Coins and slot texts are refreshed in every state, even during a level.
        game.UpdateCoinsUICounts();
        UIMainMenu.Me?.UpdateSaveSlotsText();
    }

    private static void OnUserChange(string user, string? error) => Utils.ConsoleLog($"GSM->OnUserChange() {user}");

    private static void OnSavedDataChange(CloudChangeReason reason, IReadOnlyList<string> keys) =>
        Utils.ConsoleLog($"GSM->OnSavedDataChange() reason: {reason} changed keys: {string.Join(", ", keys)}");

    /// <summary>
    /// Setting the value and synchronising go together; the Save mode makes a successful completion
    /// clear the deletion marks.
    /// </summary>
    private void Upload(string json, string logLine)
    {
        Device.Cloud.SetString(SAVE_FILE_NAME, json);
        Utils.ConsoleLog(logLine);
        SynchronizeCloudSave(SynchronizeMode.Save);
    }

    private void OnAuthStatusChange(AuthStatus status, string player, string? error)
    {
        if (error != null)
        {
            Utils.ConsoleLogError("GSM->OnAuthStatusChange() Failed login with error : " + error);
        }
        else if (status == AuthStatus.Authenticated)
        {
            // This gives the first download, without which MayUpload stays false.
            SynchronizeCloudSave(SynchronizeMode.SyncOnly);
            Utils.ConsoleLog($"GSM->OnAuthStatusChange() Local player: {player}");
        }
    }

    private void OnSynchronizeComplete(bool success)
    {
        Utils.ConsoleLog($"GSM->OnSynchronizeComplete() status: {success}. Sync mode: {synchronizeMode}");
        // Handled before the failure branch returns, so the player also hears of an upload that
        // failed.
        if (announceUpload)
        {
            UIMessagePopupBar.ShowMessageTextStatic(
                Words.Of(success ? "saved_to_cloud" : TEXT_NOT_AVAILABLE));
            announceUpload = false;
        }
        if (!success)
        {
            Utils.ConsoleLog("GSM->OnSynchronizeComplete() Synchronize failed.");
            // The retry runs as SyncOnly, whatever mode failed, and so ends in a load.
            nextSyncFromCloud = RetryDelay;
            return;
        }

        // From here on SaveToCloud may upload.
        hasSyncedFromCloud = true;
        switch (synchronizeMode)
        {
            case SynchronizeMode.Save:
                // Only a completed upload may clear them: until then the cloud may still hold the
                // deleted slot, and the mark is what keeps a merge from bringing it back.
                ClearTombstones();
                Utils.ConsoleLog($"GSM->OnSynchronizeComplete() Save sync completed: Json length: {CloudValue.Length}");
                break;
            case SynchronizeMode.Load:
                Utils.ConsoleLog("GSM->OnSynchronizeComplete() Loading from cloud.");
                LoadFromCloudHelper();
                break;
            default:
                LoadFromCloudHelper();
                LogCloudValue($"GSM->OnSynchronizeComplete() Sync completed: Json length: {CloudValue.Length}. Json:");
                break;
        }
    }

    private static void ClearTombstones()
    {
        var tombstones = DataManager.Me.GetContainer().DeletedSlots;
        if (tombstones.Count == 0)
            return;
        Utils.ConsoleLog(
            $"GSM->OnSynchronizeComplete() Clearing {tombstones.Count} deletion tombstones after successful upload.");
        tombstones.Clear();
    }
}
