namespace Tamberlow.Game.Services;

/// <summary>The back end that loads and shows ads for the ad manager.</summary>
public interface IAdManager
{
    bool IsInterstitialAdReady();

    void LoadInterstitial();

    void ShowInterstitial();

    bool IsRewardedAdReady();

    void LoadRewardedAd();

    void ShowRewardedAd();
}
