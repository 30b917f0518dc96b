namespace Tamberlow.Game.Services;

/// <summary>Keeps the player's choice to opt out of analytics, which also decides the consent given to ads.</summary>
public sealed class AnalyticsConsentManager : Component
{
    private const int OptedOut = 1;

    public static AnalyticsConsentManager Me { get; private set; } = null!;

    /// <summary>Whether analytics are running: never, as the game collects none.</summary>
    public bool IsReady => false;

    public static bool HasUserOptedOut() => Device.Preferences.GetInt(C.PLAYER_PREFS_ANALYTICS_OPT_OUT, 0) == OptedOut;

    public void Initialize() { }

    public void OptOut()
    {
        Device.Preferences.SetInt(C.PLAYER_PREFS_ANALYTICS_OPT_OUT, OptedOut);
        Device.Preferences.Save();
        UIMessagePopupBar.ShowMessageTextStatic(Words.Of("opt_out_done"));
    }

    protected override void OnCreate() => Me = this;
}
