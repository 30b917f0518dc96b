/*
 * EvaluateAI takes the first action open to it: a blow, then a throw, then a run at the target.
 * Throw writes the streak's count and pause, which EvaluateRangedAttack reads; Strike resets the
 * count and may set a rest, during which EvaluateAI returns at once.
 */
namespace Tamberlow.Game.Npc;

/// <summary>The ogre: clubs whoever is near, throws up to three rocks in a row, and otherwise charges.</summary>
public sealed class EnemyBossWorld1 : EnemyBoss
{
    private const int LongestStreak = 3;
    private const float StreakPause = 10;
    private const float RestChance = 0.3f;
    private const float RestTime = 2;

    private int numRangedConsecutively;
    private float nextRangedAttackTime;
    private float restTillTime;

    protected override string RangedAnimation => "Attack_ThrowRock";

    public override bool CanGetKnockedBackAndHurt(DamageStats stats) => !NpcEntityCombat.IsInParryWindow;

    public override void EvaluateAI()
    {
        if (restTillTime > Clock.Time)
            return;

        if (IsMeleeAvailable)
            Strike();
        else if (EvaluateRangedAttack())
            Throw();
        else if (EvaluateRunToTarget())
            SetState(RunToPlayer());
    }

    private bool EvaluateRangedAttack() =>
        (numRangedConsecutively < LongestStreak || nextRangedAttackTime <= Clock.Time) && IsRangedAvailable;

    private bool EvaluateRunToTarget() => IsIdleOrWalking && !IsJustEnabled && CanRunToTarget();

    private void Strike()
    {
        numRangedConsecutively = 0;
        SetState(MeleeAttackState());
        if (Rng.Value < RestChance)
            restTillTime = Clock.Time + RestTime;
    }

    private void Throw()
    {
        // Throws at 0, 4 and 8 seconds bring the count to 3 and bar a fourth until 18, unless a
        // strike resets it. By then the pause has run out, so the count starts again at 1.
        if (nextRangedAttackTime <= Clock.Time)
            numRangedConsecutively = 0;
        numRangedConsecutively++;
        nextRangedAttackTime = Clock.Time + StreakPause;
        SetState(RangedAttackState());
    }
}
