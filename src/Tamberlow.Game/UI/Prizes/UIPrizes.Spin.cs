/*
 * Runs one spin, from the roll to the payout. SelectRandomSkin decides the prize before the first
 * wait, and the pictures that follow are only for show. A new skin is saved at once, while a
 * duplicate leaves its coins owed until the reveal or an early stop pays them. PayForDuplicate
 * clears that debt as it pays, so the coins arrive once whichever path gets there first.
 */
namespace Tamberlow.Game.UI;

public sealed partial class UIPrizes
{
    /// <summary>The share of skins still locked is divided by this to give the chance of a new one.</summary>
    private const float ChanceDivisor = 1.5f;
    private const int MaxRedraws = 5;
    private const int CoinScatter = 100;
    /// <summary>
    /// Seconds per picture in each pass, with the last pass slower. With 20 skins the passes take
    /// 1.6, 1.6 and 2.6 seconds.
    /// </summary>
    private static readonly float[] PassDelays = [0.08f, 0.08f, 0.13f];

    private int numTriesPlayed;
    private int numDuplicates;
    private ItemSkinSO? lastUnlockedDuplicateSkin;
    /// <summary>
    /// Set when a duplicate is drawn and cleared when it is paid, so a spin cut short can still be
    /// settled.
    /// </summary>
    private bool areDuplicateCoinsOwed;

    /// <summary>
    /// Copies per skin id, counting the owned one, so the first duplicate brings a skin to 2.
    /// </summary>
    public Dictionary<string, int> Duplicates { get; private set; } = [];

    /// <summary>
    /// Tries to avoid showing the same skin twice in a row. The redraws are capped because a list
    /// with a single skin could never give another, so the previous skin can still come back.
    /// </summary>
    private static ItemSkinSO PickOtherThan(ItemSkinSO? previous, List<ItemSkinSO> skins)
    {
        var skin = Rng.Pick(skins);
        for (var redraw = 0; redraw < MaxRedraws && skin == previous; redraw++)
            skin = Rng.Pick(skins);

        return skin;
    }

    private IEnumerator<Wait> SelectRandomSkin()
    {
        SkinNameText.SceneObject.SetActive(false);
        HideBanners();
        // Must come before the roll, as GrantNewSkin throws when no skin is locked.
        if (AreAllSkinsUnlocked)
        {
            OnSpinEnded(null, isNew: false);
            yield break;
        }

        numTriesPlayed++;
        var isNew = RollForNewSkin();
        var prize = isNew ? GrantNewSkin() : DrawDuplicate();
        // The steps of the animation are passed on one by one, so stopping this routine stops the
        // animation too.
        foreach (var wait in ShowAnimation(prize, isNew))
            yield return wait;

        OnSpinEnded(prize, isNew);
    }

    private bool RollForNewSkin()
    {
        var total = ItemsManager.Me.Skins.Count;
        var locked = total - Saved.OwnedSkins.Count;
        // With 18 of 30 skins locked, 0.6 divided by 1.5 gives a chance of 0.4. The chance shrinks
        // as the collection grows.
        var chance = (float)locked / total / ChanceDivisor;
        if (overrideSkinUnlockChance > 0)
        {
            Utils.ConsoleLog($"UIPrizes: Chance {chance} replaced by {overrideSkinUnlockChance}");
            chance = overrideSkinUnlockChance;
        }

        Utils.ConsoleLog($"numSkinsToUnlock: {locked}, numSkinsTotal: {total}, chanceToUnlockNewSkin = {chance}");
        var roll = Rng.Value;
        Utils.ConsoleLog($"UIPrizes: Rolled {roll} against {chance}");
        // A full boost wins whatever the roll, and so does owning fewer than two skins, which
        // spares a new player a duplicate of the only skin there is.
        return roll < chance || overrideSkinUnlockChance >= FullBoost || Saved.OwnedSkins.Count < 2;
    }

    private ItemSkinSO GrantNewSkin()
    {
        // Takes the first locked skin in list order, so only the win is random and not which skin
        // is won.
        var skin = ItemsManager.Me.Skins.First(skin => !Saved.HasUnlockedItem(skin.ItemId));
        Utils.ConsoleLog($"Unlocked {skin.ItemId} skin!. Num played: {numTriesPlayed}.");
        // The boost is spent by a win, so the next ad starts again from the first step.
        overrideSkinUnlockChance = 0;
        // Added, equipped and saved before the animation starts, so leaving early keeps the skin.
        Saved.AddSkin(skin.ItemId);
        Saved.CurrentSkin = skin.ItemId;
        DataFunctionsManager.Save();
        return skin;
    }

    private ItemSkinSO DrawDuplicate()
    {
        var skin = lastUnlockedDuplicateSkin = PickOtherThan(lastUnlockedDuplicateSkin, Saved.OwnedSkins);
        var count = Duplicates[skin.ItemId] = Duplicates.GetValueOrDefault(skin.ItemId, 1) + 1;
        numDuplicates++;
        Utils.ConsoleLog($"Duplicate # for {skin.ItemId} skin: {count}" +
            $". Num duplicates total: {numDuplicates}. Num played: {numTriesPlayed}.");
        areDuplicateCoinsOwed = true;
        return skin;
    }

    private IEnumerable<Wait> ShowAnimation(ItemSkinSO prize, bool isNew)
    {
        var skins = ItemsManager.Me.Skins;
        ItemSkinSO? shown = null;
        foreach (var delay in PassDelays)
        {
            for (var picture = 0; picture < skins.Count; picture++)
            {
                shown = PickOtherThan(shown, skins);
                Flash(shown);
                yield return Wait.RealSeconds(delay);
            }
        }

        // The pictures are random, so the prize is put up last unless it is already showing.
        if (shown != prize)
            Flash(prize);

        if (isNew)
            RevealNewSkin();
        else
            RevealDuplicate();
    }

    private void Flash(ItemSkinSO skin)
    {
        CharacterImage.Sprite = skin.ItemSprite;
        Utils.PlaySfx("TextType");
    }

    private void RevealNewSkin()
    {
        NewSkinText.SceneObject.SetActive(true);
        Utils.PlaySfx("PlayerWon");
        Utils.PlayVfx(VFX_NEW_SKIN, CharacterImage.Position);
        NewSkinText.SceneObject.Require<UIElementScalePingPong>().EnableScaling = true;
        CharacterImage.SceneObject.Require<UIElementScalePingPong>().EnableScaling = true;
    }

    private void RevealDuplicate()
    {
        DuplicateSkinText.SceneObject.SetActive(true);
        PayForDuplicate();
        DuplicateSkinCoinsText.Value = $"+{COINS_DUPLICATE_SKIN}";
        Utils.PlaySfx("CoinsMultiple");
        SpawnCoinPrizes(COINS_DUPLICATE_SKIN);
        Utils.PlaySfx("PlayerLost");
        Utils.PlayVfx(VFX_DUPLICATE_SKIN, CharacterImage.Position);
    }

    private void PayForDuplicate()
    {
        if (areDuplicateCoinsOwed)
        {
            // Cleared before the coins are added, so a later call finds nothing owed.
            areDuplicateCoinsOwed = false;
            Saved.AddCoins(COINS_DUPLICATE_SKIN);
            OnBalanceChanged();
        }
    }

    private void SpawnCoinPrizes(int count)
    {
        for (var i = 0; i < count; i++)
            Utils.GetObjectFromPool(COIN_PRIZE_ADDRESSABLE, CoinPrizesContainer.Position, ScatterCoin);
    }

    private void ScatterCoin(SceneObject? coin)
    {
        // The pool can hand over null, in which case this coin is skipped. The payout does not
        // depend on the coins on screen.
        if (coin is null)
            return;

        coin.SetParent(CoinPrizesContainer, keepWorld: false);
        coin.LocalScale = Vector2.One;
        coin.Require<UiRect>().AnchoredPosition =
            new Vector2(Rng.Range(-CoinScatter, CoinScatter), Rng.Range(-CoinScatter, CoinScatter));
    }

    private void OnSpinEnded(ItemSkinSO? prize, bool isNew)
    {
        // No prize means that every skin was already unlocked, and the name stays hidden.
        if (prize is not null)
            ShowSkinName(prize);

        ShowCoinOrAdSpinButton(showAdButton: !isNew);
    }
}
