/*
 * Pays for a crate in two steps: an entry method stores where, and for an object also what, to
 * spawn, and a completion method pays from those fields when its reward flag is true. The Give
 * methods run both steps at once, while the ShowAds methods only store. Either payout ends by
 * making the hero invincible for 3 seconds.
 */
namespace Tamberlow.Game.Services;

/// <summary>Pays out a broken bonus crate: a burst of loot or one object, and a moment of invincibility.</summary>
public sealed class AdCrateRewardsManager : Component
{
    public const float AD_INDICATION_DURATION = 0.5f;
    private const float InvincibleSeconds = 3;
    private static readonly Vector2 LootOffset = new(0, 0.5f);

    public SpawnRandomObjects? Quorbs;
    public SpawnRandomObjects? Hearts;
    public SpawnRandomObjects? Coins;

    /// <summary>
    /// Shared by both kinds of reward, so a later request replaces the place of one not yet paid
    /// out.
    /// </summary>
    private Vector2 spawnPos;
    private string addressable = "";

    public static AdCrateRewardsManager Me { get; private set; } = null!;

    public static void GivePlayerInvincibility()
    {
        // With no hero, or one that no longer exists, the loot is still paid and only the
        // invincibility is left out.
        if (PlayerManager.Me.SinglePlayerEntity is { } hero && hero.Exists())
            hero.Health.SetInvincible(InvincibleSeconds);
    }

    public void GiveGemRewards(Vector2 spawnPos)
    {
        this.spawnPos = spawnPos;
        GemsRewardedBreakComplete(true);
    }

    public void GiveAddressableRewards(Vector2 spawnPos, string addressable)
    {
        (this.spawnPos, this.addressable) = (spawnPos, addressable);
        AddressableRewardedBreakComplete(true);
    }

    public void GemsRewardedBreakComplete(bool reward)
    {
        if (!reward)
            return;
        SpawnAllItems();
        GivePlayerInvincibility();
    }

    public void AddressableRewardedBreakComplete(bool reward)
    {
        if (!reward)
            return;
        Utils.GetObjectFromPool(addressable, spawnPos, LevelManager.Me.OnDungeonObjectLoadedHandler);
        LevelEffects.PuffOver(spawnPos);
        // Once this is set, OstrevaneCompanionOrAdCrateSpawner places the companion instead of
        // another crate. On the Switch it is left alone, so a reward there does not change what
        // that spawner places.
        if (!Utils.IsNintendoSwitch())
            GameManager.Me.HasUnlockedCompanionForCurrentSession = true;
        GivePlayerInvincibility();
    }

    public void SpawnAllItems()
    {
        // Each kind of loot is optional; one left null is skipped without holding up the others.
        Quorbs?.SpawnObjects(spawnPos, LootOffset);
        Hearts?.SpawnObjects(spawnPos, LootOffset);
        Coins?.SpawnObjects(spawnPos, LootOffset);
    }

    public void ShowAdsForGems(Vector2 spawnPos)
    {
        // Remembers the place for a later GemsRewardedBreakComplete; nothing is paid out by this
        // call.
        this.spawnPos = spawnPos;
        ShowRewardedAdForGems();
    }

    public void ShowAdsForAddressable(Vector2 spawnPos, string addressable)
    {
        (this.spawnPos, this.addressable) = (spawnPos, addressable);
        ShowRewardedAdForAddressable();
    }

    // Crates pay without an ad in this game, so these two ask for none.
    public void ShowRewardedAdForGems() { }

    public void ShowRewardedAdForAddressable() { }

    protected override void OnCreate() => Me = this;
}
