namespace Tamberlow.Game.Npc;

/// <summary>The dragon slams the ground three times, and each slam fires a volley.</summary>
public sealed class BossAbility_DragonGroundSlam_Boss4_Skarnveld()
    : DragonAbility_Boss4("Attack_Left", volleysPerUse: 3)
{
    private static readonly Vector2 Tremor = new(0.4f, 1);

    public override void Initialize(AbilityBoss boss)
    {
        base.Initialize(boss);
        DragonAnimationEvents.InitializeAttackLeft(OnCompleteAttackLeft);
    }

    private void OnCompleteAttackLeft()
    {
        if (!IsMasterAlive)
            return;

        Volleys.ActivateFireCannons();
        BossEntity.ShakeCamera(Tremor);
        Utils.PlaySfx("ExplosionGrenade");
    }
}
