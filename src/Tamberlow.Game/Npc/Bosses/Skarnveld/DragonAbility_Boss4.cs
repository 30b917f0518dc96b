namespace Tamberlow.Game.Npc;

/// <summary>Makes the dragon play an attack; the volley comes with an event of that clip.</summary>
public abstract class DragonAbility_Boss4(string attackState, int volleysPerUse) : VolleyAbility_Boss4(volleysPerUse)
{
    public required Animator DragonAnimator;
    public required Boss4_Pet_Animation_Events DragonAnimationEvents;

    /// <summary>The dragon outlives its master, and may be in the middle of an attack when he falls.</summary>
    protected bool IsMasterAlive => !BossEntity.Health.IsDead;

    protected override void Attack() => DragonAnimator.CrossFade(attackState, EntityView.DefaultTransition);
}
