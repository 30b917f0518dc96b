/*
 * Gives testers buttons for console commands, balances, cloud saves, ads and crash tests. Many
 * buttons go through Send, which passes a text command to DebugConsoleManager and then writes a
 * fixed message to the header. Others call the managers directly, and some of those read the new
 * state back for the header. The two crash tests share testCrashCounter, which is reset whenever
 * the page is enabled.
 */
namespace Tamberlow.Game.Services;

/// <summary>The console's page of buttons, for testers who cannot type. Each tells what it did in the header.</summary>
public sealed class DebugConsoleDebugButtonsManager : Component
{
    private const int CrashTestPresses = 3;

    public required Text HeaderText;

    private int testCrashCounter;

    private static DataFunctionsManager Progress => DataFunctionsManager.Me;

    private static AdNetworkManager Ads => AdNetworkManager.Me;

    /// <summary>
    /// Null or empty text leaves the previous message standing.
    /// </summary>
    public void SetHeaderText(string? text)
    {
        if (!string.IsNullOrEmpty(text))
            HeaderText.Value = text;
    }

    /// <summary>
    /// Does not use Send, because the header must show the setting as it is after the command has
    /// flipped it. Without a console manager nothing is flipped, and the header shows the current
    /// value.
    /// </summary>
    public void GodMode()
    {
        DebugConsoleManager.Me?.EnterCommand("god");
        SetHeaderText($"God mode: {SettingsManager.Me.EnableGodMode}");
    }

    public void LoadData() => Send("load", "Data loaded.");

    public void SaveData() => Send("save", "Data saved.");

    public void SaveDataWithoutCloud() => Send("nocloudsave", "Data saved w/o cloud.");

    public void Delete() => Send("delete", "Data deleted.");

    public void ResetDataWithLog() => Send("resetwithlog", "Data reset with log enabled.");

    public void ResetData() => Send("reset", "Data reset without log enabled.");

    public void ResetAbilities() => Send("resetabilities", "Abilities reset.");

    public void ResetWeapons() => Send("resetweapons", "Weapons reset.");

    public void ResetSkins() => Send("resetskins", "Skins reset.");

    public void ResetPets() => Send("resetpets", "Pets reset.");

    public void UnlockAbilities() => Send("unlockabilities", "Abilities unlocked.");

    public void UnlockWeapons() => Send("unlockweapons", "Weapons unlocked.");

    public void UnlockSkins() => Send("unlockskins", "Skins unlocked.");

    public void UnlockPets() => Send("unlockpets", "Pets unlocked.");

    public void LogPersistentDataPath() => Send("perspath", "Persistent path: " + Device.DataFolder);

    /// <summary>
    /// Replaces the balance, unlike CoinsAdd, which adds to it. The amount travels as text, such as
    /// "coins 500", and is read back by the console's SetBalance.
    /// </summary>
    public void CoinsSetCommand(int coins) => Send($"coins {coins}", $"Coins = {coins}");

    public void CrownsSetCommand(int amount) => Send($"crowns {amount}", $"Crowns = {amount}");

    /// <summary>
    /// Flips the same setting as the console's "consoleon" command, but also reports the old and
    /// new values.
    /// </summary>
    public void ToggleConsoleOn()
    {
        var was = Progress.DebugConsoleOn;
        Progress.DebugConsoleOn = !was;
        SetHeaderText($"'DebugConsoleOn' was {was}, now {!was}");
    }

    public void CoinsAdd(int coins)
    {
        Progress.AddCoins(coins);
        SetHeaderText($"Add {coins} coins. Coins = {Progress.Coins}");
    }

    public void CrownsAdd(int amount)
    {
        Progress.AddCrowns(amount);
        SetHeaderText($"Add {amount} crowns. Crowns = {Progress.Crowns}");
    }

    public void UnlockLevels() => SettingsManager.Me.UnlockAllLevels = true;

    public void CloudLoadData() => GameServicesManager.Me.LoadFromCloud();

    public void CloudSaveData() => GameServicesManager.Me.SaveToCloud(forceUpload: false, isManualSave: false);

    public void CloudSaveDataWithoutMergingAndSyncing() => GameServicesManager.Me.DebugSaveToCloudWithoutMerging();

    public void CloudDeleteLocalCache() => GameServicesManager.Me.DeleteLocalCloudSaveCache();

    public void CloudSynchronizeData() =>
        GameServicesManager.Me.SynchronizeCloudSave(GameServicesManager.SynchronizeMode.SyncOnly);

    public void ResetSocialButtons() => Progress.ResetSocialButtons();

    public void TestNotificationIn10Seconds()
    {
        if (NotificationManager.Me is not { } notifications)
        {
            SetHeaderText("NotificationManager not found!");
            return;
        }
        // The header is written from the callback, so it tells whether scheduling worked and not
        // merely that it was asked for.
        notifications.TestSendNotificationIn10Seconds(scheduled => SetHeaderText(scheduled
            ? "Test notification scheduled for 10 seconds. Close the app!"
            : "Test notification could not be scheduled."));
    }

    /// <summary>
    /// The first three presses only warn; the fourth throws.
    /// </summary>
    public void TestException()
    {
        if (!CountCrashTestPress())
            throw new InvalidOperationException("Crash test.");
    }

    // A real overflow would end the process with no report, so this raises the runtime's warning of one.
    public void TestStackOverflowException()
    {
        if (!CountCrashTestPress())
            throw new InsufficientExecutionStackException("Crash test.");
    }

    public void ShowVantrelInfo() => SetHeaderText(Ads.GetDebugText());

    public void OnLoadVantrelInterstitialAd()
    {
        Ads.LoadInterstitialIfRequired();
        SetHeaderText($"Vantrel Ads Load Intersitial: IsReady: {Ads.IsInterstitialAdReady()}");
    }

    public void OnLoadVantrelRewardedAd()
    {
        // Asks for a load only if no ad is ready. The header is written straight after, so a load
        // still under way reads as not ready; ShowVantrelInfo can show the state later.
        Ads.LoadRewardedIfRequired();
        SetHeaderText($"Vantrel Ads Load Rewarded: IsReady: {Ads.IsRewardedAdReady()}");
    }

    public void OnShowVantrelInterstitialAd()
    {
        Ads.ShowInterstitial();
        SetHeaderText($"Vantrel Ads Intersitial: IsReady: {Ads.IsInterstitialAdReady()}");
    }

    public void OnShowVantrelRewardedAd()
    {
        // Read before the ad is shown, so the header tells whether there was an ad to show. This
        // goes past AdManager.ShowRewardedAd and so starts no throttle time, but the ad's result
        // still reaches AdManager through the network's events.
        SetHeaderText($"Vantrel Ads Rewarded: IsReady: {Ads.IsRewardedAdReady()}");
        Ads.ShowRewardedAd();
    }

    public void ShowPellomarConsent() => SetHeaderText("Pellomar GatherConsent() called.");

    public void ResetPellomarConsent() => SetHeaderText("Pellomar ResetConsent() called.");

    public void ShowPellomarPrivacyForm() => SetHeaderText("Pellomar ShowPrivacyForm() called.");

    protected override void OnEnable()
    {
        // Leaving the page and coming back brings the crash warnings back, so an old count cannot
        // make a first press throw.
        testCrashCounter = 0;
        SetHeaderText("This page's variables were reset.");
    }

    /// <summary>
    /// The header is written whether or not a console manager was there to take the command. The
    /// command word must match an entry in the console's Commands list.
    /// </summary>
    private void Send(string command, string header)
    {
        DebugConsoleManager.Me?.EnterCommand(command);
        SetHeaderText(header);
    }

    /// <summary>False once the warnings are used up.</summary>
    private bool CountCrashTestPress()
    {
        // The counter stops at 3, so later presses keep returning false until the page is enabled
        // again. Presses on either crash button count: two on one and one on the other use up the
        // warnings.
        if (testCrashCounter == CrashTestPresses)
            return false;
        SetHeaderText($"Test Crash? {++testCrashCounter}/{CrashTestPresses}");
        return true;
    }
}
