/*
 * Pays out once per enabling and then kills itself: OnHit calls GiveRewardsWithoutAd, where
 * CrateAdType chooses between the object at AddressableToSpawn and gems.
 */
namespace Tamberlow.Game.Entities;

/// <summary>A bonus crate that bursts on its first hit into a shower of loot or one special object.</summary>
public sealed class CrateAdEntity : CrateBase
{
    private const string OpenAnimation = "Unlocked";

    public CrateAdTypes CrateAdType;
    public SceneObject? InfoUI;
    [TemplateKey] public string AddressableToSpawn = "";
    public SpriteAnimator? SpriteAnimator;

    private bool isTriggered;

    protected override void OnEnable()
    {
        base.OnEnable();
        // A crate that is enabled again can pay out again.
        isTriggered = false;
        InfoUI?.SetActive(true);
        if (SpriteAnimator == null)
            return;
        SpriteAnimator.playAnimationOnStart = OpenAnimation;
        SpriteAnimator.ForcePlay(OpenAnimation);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (CrateAdType == CrateAdTypes.AddressableSpawner)
            Utils.Preload(AddressableToSpawn);
    }

    public void GiveRewardsWithoutAd()
    {
        if (isTriggered)
            return;

        // Set before the rewards and Kill, so that a call that comes back here meanwhile cannot
        // pay twice.
        isTriggered = true;
        if (CrateAdType == CrateAdTypes.AddressableSpawner)
            AdCrateRewardsManager.Me.GiveAddressableRewards(Position, AddressableToSpawn);
        else
            AdCrateRewardsManager.Me.GiveGemRewards(Position);
        // Runs for both kinds of reward; the else covers the gems alone.
        Kill();
    }

    protected override void OnHit(int hitsTaken) => GiveRewardsWithoutAd();
}
