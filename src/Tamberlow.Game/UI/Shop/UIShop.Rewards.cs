/*
 * Gives out the shop's free coins, for watched ads and for visits to social pages. An ad pays in
 * the callback that runs when it ends. A social visit is marked in saved data on the tap, but its
 * coins are owed until a short delay has passed, another page is tapped, the screen is hidden or
 * the game quits, whichever comes first. Both ways end in GiveCoins, which adds, saves and
 * announces the amount.
 */
namespace Tamberlow.Game.UI;

public sealed partial class UIShop
{
    private const float SocialRewardDelay = 2f;
    private const float AdButtonRefreshSeconds = 30f;
    private static readonly Vector2 CoinsPopScale = new(1.2f);

    public required SceneObject WatchAdButtonGo;
    public required Text WatchAdButtonText;
    public required SceneObject RateButtonGo;
    public required SceneObject YoutubeButtonGo;
    public required SceneObject InstagramButtonGo;
    public required SceneObject DiscordButtonGo;
    public required SceneObject TwitterButtonGo;

    private float lastAdButtonUpdateTime;
    private Routine? currentSocialButtonRewardCoroutine;
    /// <summary>
    /// True between a tap on a social button and its payment. It holds a single debt, so an older
    /// one must be paid before it is set again.
    /// </summary>
    private bool isSocialRewardOwed;

    /// <summary>
    /// Without a text nothing is updated, not even whether the button can be pressed. With no
    /// watches left the button is disabled and the text shows the reset time instead of the count.
    /// </summary>
    public static void UpdateWatchAdButton(SceneObject buttonGo, Text? buttonText)
    {
        if (buttonText is null)
            return;

        var remaining = Saved.GetRemainingAdWatches();
        buttonGo.Require<Button>().Interactable = remaining > 0;
        buttonText.Value = remaining > 0
            ? $"Ads: {remaining}/{C.AD_WATCH_MAX_PER_PERIOD}"
            : Saved.GetAdResetTimeFormatted();
    }

    /// <summary>
    /// An ad that ends without a reward changes nothing and does not use up a watch.
    /// </summary>
    public static void GetCoinsRewardedBreakComplete(bool rewarded)
    {
        if (!rewarded)
            return;

        // The watch is counted before GiveCoins, so the save in there comes after both changes.
        Saved.IncrementAdWatchCount();
        GiveCoins(C.COIN_SHOP_WATCH_AD_COST);
        Me.CoinsTextAnimator.StartScaleAnimation(CoinsPopScale);
        Me.SkinsContainer.SelectedItemPanel.RefreshUI();
        Me.WeaponsContainer.SelectedItemPanel.RefreshUI();
        Me.UpdateWatchAdButton();
        UIMoreCoinsCrownsPopup.Me.UpdateWatchAdButton();
    }

    public void UpdateWatchAdButton()
    {
        UpdateWatchAdButton(WatchAdButtonGo, WatchAdButtonText);
        // Any update restarts the wait, so OnUpdate refreshes the button 30 seconds after the last
        // one, whoever asked for it.
        lastAdButtonUpdateTime = Clock.RealTime;
    }

    public void WatchAdButtonClicked()
    {
        if (Saved.CanWatchAdForCoins())
        {
            // The balance is reported in whole hundreds: 1250 coins give "12", and fewer than 100
            // give "0".
            var hundredsOwned = $"{Saved.Coins / 100}";
            AdManager.Me.ShowRewardedAd(
                GetCoinsRewardedBreakComplete, AdCategory.directcoinunlock, hundredsOwned, AdPlacement.shop);
        }
    }

    /// <summary>
    /// Offers the first page whose reward is still to be had, then the store page if there is one. A page without an
    /// address is passed over, as its reward could only be had for a visit that goes nowhere.
    /// </summary>
    public void ShowSocialButtons(bool show)
    {
        (SceneObject Button, bool IsOffered)[] chain =
        [
            (YoutubeButtonGo, PlatformManager.HasYoutubePage && !Saved.HasGotCoinsForYoutube()),
            (InstagramButtonGo, PlatformManager.HasInstagramPage && !Saved.HasGotCoinsForInstagram()),
            (DiscordButtonGo, PlatformManager.HasDiscordPage && !Saved.HasGotCoinsForDiscord()),
            (TwitterButtonGo, PlatformManager.HasTwitterPage && !Saved.HasGotCoinsForTwitter()),
            (RateButtonGo, PlatformManager.HasStorePage),
        ];
        // When no link is offered, FirstOrDefault gives an empty pair whose button is null, so the
        // loop below hides all the buttons. The same happens when show is false or the player is a
        // child on mobile.
        var offered = !show || UIMobileAgePopup.IsChildOnMobile ? null
            : chain.FirstOrDefault(link => link.IsOffered).Button;
        foreach (var (button, _) in chain)
            button.SetActive(button == offered);
    }

    public void OnYoutubeButtonClicked()
    {
        // The visit is marked before the page opens, and the reward is set up last. The other
        // social buttons keep the same order.
        Saved.SetSubscribedToYoutubeForCoins();
        PlatformManager.Me.OpenYoutubePage();
        ApplySocialButtonReward(YoutubeButtonGo);
    }

    public void OnInstagramButtonClicked()
    {
        Saved.SetSubscribedToInstagramForCoins();
        PlatformManager.Me.OpenInstagramPage();
        ApplySocialButtonReward(InstagramButtonGo);
    }

    public void OnDiscordButtonClicked()
    {
        Saved.SetSubscribedToDiscordForCoins();
        PlatformManager.Me.OpenDiscordPage();
        ApplySocialButtonReward(DiscordButtonGo);
    }

    public void OnTwitterButtonClicked()
    {
        Saved.SetSubscribedToTwitterForCoins();
        PlatformManager.Me.OpenTwitterPage();
        ApplySocialButtonReward(TwitterButtonGo);
    }

    public void OnRateButtonClicked() => PlatformManager.Me.ShowStorePage();

    // The page counts as followed from the tap on, so whoever leaves early must still get the coins.
    public override void OnScreenHidden() => PaySocialReward();

    protected override void OnQuit() => PaySocialReward();

    protected override void OnUpdate()
    {
        if (Clock.RealTime - lastAdButtonUpdateTime >= AdButtonRefreshSeconds)
            UpdateWatchAdButton();
    }

    private static void GiveCoins(int amount)
    {
        Saved.AddCoins(amount);
        DataFunctionsManager.Save();
        UIMessagePopupBar.ShowMessageTextStatic(Words.Of("received_coins", amount));
    }

    private void ApplySocialButtonReward(SceneObject button)
    {
        // Pays a reward still owed for an earlier tap, which the single flag could not hold beside
        // the new one.
        PaySocialReward();
        button.SetActive(false);
        isSocialRewardOwed = true;
        // The earlier routine has to stop, or it would pay the new reward before its own delay is
        // over.
        currentSocialButtonRewardCoroutine?.Stop();
        currentSocialButtonRewardCoroutine = StartRoutine(PaySocialRewardShortly());
    }

    private IEnumerator<Wait> PaySocialRewardShortly()
    {
        yield return Wait.Seconds(SocialRewardDelay);
        // Does nothing if the coins were already paid by another path. The next line then offers
        // the next page in the chain.
        PaySocialReward();
        ShowSocialButtons(Utils.IsMobileDevice());
    }

    private void PaySocialReward()
    {
        if (isSocialRewardOwed)
        {
            // The flag is cleared before the coins are given, so a further call cannot pay the
            // same reward twice.
            isSocialRewardOwed = false;
            GiveCoins(C.COIN_SOCIAL_BUTTON_REWARD);
        }
    }
}
