/*
 * Checks the world 1 boss: the rhythm of his throws, when a blow stuns or topples him, and how far
 * his two attacks reach. Most tests force a state and act at a set moment within it; the throwing
 * test lets him choose and records times on the game clock. One test has hero and boss fall
 * together and expects the level to finish after a revival.
 */
using Tamberlow.Game.Tests.Npc;

namespace Tamberlow.Game.Tests.Bosses;

public sealed class OgreTests() : BossFightTest<EnemyBossWorld1>(world: 1)
{
    private const AttackTypes FirstBlow = AttackTypes.Melee | AttackTypes.MeleePrimary;

    protected override StructFSMState[] Attacks => [Boss.MeleeAttackState(), Boss.RangedAttackState()];

    [Fact]
    public void HeThrowsThreeBouldersAndThenNoneForTenSeconds()
    {
        // Ten units left of the middle and 4 above the floor.
        Vector2 scaffold = Floor(-10).AddY(4);
        EnterArena().MoveHero(scaffold);

        var starts = new List<float>();
        while (starts.Count < 5)
        {
            Game.RunUntil(() => Boss.IsInRanged, "a throw", 12);
            starts.Add(Clock.Time);
            Game.RunUntil(() => !Boss.IsInRanged, "its end");
        }

        // Five starts give four gaps. Only the third, between the third and fourth throw, may
        // exceed 9.9 seconds, so the pause comes after three throws and then the count begins
        // again.
        Assert.Equal([false, false, true, false], starts.Zip(starts.Skip(1), (a, b) => b - a > 9.9f));
    }

    [Fact]
    public void AHeroWhoFallsTogetherWithHimStillWinsOnceRevived()
    {
        EnterArena();
        Boss.Kill();
        Game.Hero.Health.Kill();
        // The offer is left standing for four seconds before it is taken, and the win must still
        // lead on to the results.
        Revive(after: 4).RunUntil(() => Game.Screen == UIScreen.GameOver, "the results");
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.6f, true)]
    public void ABlowNeverTopplesHimInHisWindUpAndStunsHimOnlyUnderTheWarning(float moment, bool stuns)
    {
        EnterArena();
        // At 0.3 seconds the blow leaves him in his attack; at 0.6 it stuns him and ends it.
        // Exactly one of the two states must hold.
        Force(Boss.MeleeAttackState()).Run(moment).Hit(Boss, 10, FirstBlow);
        Assert.Equal((stuns, !stuns), (Boss.IsInHurtState, Boss.IsInMelee));

        // A second blow 0.7 seconds later must knock him back in both cases, whether or not the
        // first one stunned him.
        Game.Run(0.7f).Hit(Boss, 10, FirstBlow);
        Assert.True(Boss.IsInKnockbackStates);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    public void HammerAndBoulderHitAHeroWhoStandsAndMissOneWhoRuns(float distance, bool throws)
    {
        EnterArena();
        StructFSMState attack = throws ? Boss.RangedAttackState() : Boss.MeleeAttackState();
        // How long the hero waits before running. With 0.55 seconds of running, the dodge ends
        // 1.85 seconds into a throw or 1.0 into a hammer blow, both inside the 2.3 second window.
        float windUp = throws ? 1.3f : 0.45f;

        Assert.False(Hurts(attack, distance, 2.3f, () => Game.Run(windUp).HoldFor("Move Horizontal", 0.55f, -1)));
        Assert.True(Hurts(attack, distance, 2.3f));
    }
}
