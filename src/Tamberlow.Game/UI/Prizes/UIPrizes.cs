/*
 * Handles the buttons, the payment and the ad boost around the spin. A coin spin clears the boost,
 * takes the price and starts; a rewarded ad raises the boost and starts without a price. Both go
 * through StartSpin, which first stops and settles any earlier spin. Leaving the screen or
 * quitting the game settles owed duplicate coins in the same way.
 */
namespace Tamberlow.Game.UI;

/// <summary>The prize spin: coins buy a chance at a new skin, and a duplicate pays a few of them back.</summary>
public sealed partial class UIPrizes : UIScreenBase<UIPrizes>
{
    private const string VFX_NEW_SKIN = C.VFX_UI_EXPLOSION;
    private const string VFX_DUPLICATE_SKIN = C.VFX_UI_SMOKE_CRATE;
    private const string COIN_PRIZE_ADDRESSABLE = "UI/Components/CoinPrize";
    private const int COINS_DUPLICATE_SKIN = 20;

    // The chances of a new skin after one, two and three ads.
    private const float FirstBoost = 0.4f;
    private const float SecondBoost = 0.8f;
    private const float FullBoost = 1f;

    private static readonly Vector2 CoinsPopScale = new(1.5f);

    public required SceneObject StartSpinButton;
    public required SceneObject WatchAdButton;
    public required SceneObject BackButton;
    public required Text AdText;
    public required Text CoinsText;
    public required UIElementAnimator CoinsTextAnimator;
    public required Image CharacterImage;
    public required Text SkinNameText;
    public required Text NewSkinText;
    public required Text DuplicateSkinText;
    public required Text DuplicateSkinCoinsText;
    public required Text AllSkinsUnlockedText;
    public required SceneObject CoinPrizesContainer;

    /// <summary>
    /// Zero means that the chance comes from the share of locked skins. Ads raise it to 0.4, 0.8
    /// and then 1, and it falls back to zero on a new skin, a coin spin or a fresh showing of the
    /// screen.
    /// </summary>
    private float overrideSkinUnlockChance;
    private Routine? selectRandomSkin;

    private static DataFunctionsManager Saved => DataFunctionsManager.Me;

    private static bool AreAllSkinsUnlocked => ItemsManager.Me.Skins.All(skin => Saved.HasUnlockedItem(skin.ItemId));

    public override void OnScreenShown()
    {
        base.OnScreenShown();
        StopCoroutines();
        // Coins from an earlier spin may still lie in the container, so they go back to the pool
        // before the screen is used again.
        foreach (var coin in CoinPrizesContainer.GetAllInChildren<PooledObject>())
            Utils.ReturnToPool(coin.SceneObject);

        overrideSkinUnlockChance = 0;
        ShowCoinOrAdSpinButton(showAdButton: false);
        HideBanners();
        UpdateCoinsCount();
        // Starts each owned skin at one copy. Skin ids must be unique among the owned skins, as a
        // repeated key makes ToDictionary throw.
        Duplicates = Saved.OwnedSkins.ToDictionary(skin => skin.ItemId, _ => 1);
        if (ItemsManager.Me.GetSkin(Saved.CurrentSkin) is { } equipped)
        {
            CharacterImage.Sprite = equipped.ItemSprite;
            ShowSkinName(equipped);
        }
    }

    // The spin was paid for and decided when it began, so leaving early must not lose what it won.
    public override void OnScreenHidden() => StopCoroutines();

    public void StartPrizesButtonClicked()
    {
        // A coin spin runs at the ordinary chance, even if ads had raised it before.
        overrideSkinUnlockChance = 0;
        if (!Saved.HasEnoughCoins(C.COIN_SPIN_SKIN_COST))
        {
            UIMessagePopupBar.ShowMessageTextStatic(Words.Of(C.TEXT_NOT_ENOUGH_COINS));
            return;
        }

        // The price is taken and saved before the spin starts, so quitting in the middle does not
        // refund it.
        Saved.SubtractCoins(C.COIN_SPIN_SKIN_COST);
        OnBalanceChanged();
        StartSpin();
    }

    public void UpdateCoinsCount()
    {
        if (IsVisible)
            CoinsText.Value = $"{Saved.Coins}";
    }

    public void StopCoroutines()
    {
        selectRandomSkin?.Stop();
        // The routine is stopped first, so what it would have paid in the reveal is paid here
        // instead.
        PayForDuplicate();
    }

    public void WatchAdClicked()
    {
        ShowWatchAdButton(false);
        AdManager.Me.ShowRewardedAd(WatchAdRewardedBreakComplete, AdCategory.cosmetic, "", AdPlacement.startscreen);
    }

    public void WatchAdRewardedBreakComplete(bool rewarded)
    {
        if (!rewarded)
        {
            ShowCoinOrAdSpinButton(showAdButton: false);
            return;
        }

        // The boost for this spin is set first, so the text then shows what the next ad would
        // give. After the first ad the spin runs at 0.4 and the text reads 80%.
        overrideSkinUnlockChance = GetNextOverrideChance();
        SetAdText(GetNextOverrideChance());
        Utils.ConsoleLog($"UIPrizes: Rewarded Ad overrideSkinUnlockChance: {overrideSkinUnlockChance}");
        StartSpin();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Utils.Preload(VFX_NEW_SKIN);
        Utils.Preload(VFX_DUPLICATE_SKIN);
        Utils.Preload(COIN_PRIZE_ADDRESSABLE);
    }

    /// <summary>
    /// Quitting during the animation would otherwise lose the coins of a duplicate already drawn.
    /// </summary>
    protected override void OnQuit() => PayForDuplicate();

    private void StartSpin()
    {
        StopCoroutines();
        // Hides the button for the length of the spin, so a second spin cannot be bought on top of
        // it.
        ShowStartSpinButton(false);
        selectRandomSkin = StartRoutine(SelectRandomSkin());
    }

    private void OnBalanceChanged()
    {
        DataFunctionsManager.Save();
        UpdateCoinsCount();
        CoinsTextAnimator.StartScaleAnimation(CoinsPopScale);
    }

    private void ShowCoinOrAdSpinButton(bool showAdButton)
    {
        ShowWatchAdButton(false);
        SetAdText(GetNextOverrideChance());
        // Runs after the ad button's call because both set the all-unlocked text, and the last
        // call decides it.
        ShowStartSpinButton(!showAdButton && Saved.HasEnoughCoins(C.COIN_SPIN_SKIN_COST));
    }

    private void ShowStartSpinButton(bool show) => ShowSpinButton(StartSpinButton, show);

    private void ShowWatchAdButton(bool show) => ShowSpinButton(WatchAdButton, show);

    private void ShowSpinButton(SceneObject button, bool show)
    {
        // When a button is asked for but no skin is left to win, the text takes its place and the
        // selection goes to the back button.
        var isNothingLeft = show && AreAllSkinsUnlocked;
        AllSkinsUnlockedText.SceneObject.SetActive(isNothingLeft);
        button.SetActive(show && !isNothingLeft);
        if (show)
            SelectSceneObject(isNothingLeft ? BackButton : button);
    }

    /// <summary>
    /// The steps compare against the same constants that were assigned, so the float comparisons
    /// are exact.
    /// </summary>
    private float GetNextOverrideChance() => overrideSkinUnlockChance switch
    {
        <= 0 => FirstBoost,
        <= FirstBoost => SecondBoost,
        _ => FullBoost,
    };

    private void SetAdText(float chance)
    {
        // A higher chance gets a warmer colour and larger digits: 0.4 gives a green 40% at size
        // 10, and 1 gives a red 100% at size 18.
        var (color, size) = chance switch
        {
            <= FirstBoost => ("green", 10),
            <= SecondBoost => ("orange", 14),
            _ => ("red", 18),
        };
        var label = LocalizationManager.Me.GetLocalizedText("prizes_chance_to_unlock");
        AdText.Value = $"<color=\"{color}\"><size={size}>{chance * 100:0}%</size></color> {label}";
    }

    private void ShowSkinName(ItemSkinSO skin)
    {
        SkinNameText.Value = skin.SkinDisplayName;
        SkinNameText.SceneObject.SetActive(true);
    }

    private void HideBanners()
    {
        NewSkinText.SceneObject.SetActive(false);
        DuplicateSkinText.SceneObject.SetActive(false);
    }
}
