/*
 * Checks the world 2 boss: his entrance, his summoned footmen, his volleys and the dodges against
 * them. Tests of the summons tell the call, which the summoner counts, from the arrival, which is
 * seen only by searching the level. Abilities are altered on the live boss just before their state
 * is forced, and the shared win helper then confirms that no foe is left in the arena.
 */
using Tamberlow.Game.Tests.Npc;

namespace Tamberlow.Game.Tests.Bosses;

public sealed class WizardPrinceTests() : BossFightTest<EnemyBossWorld2>(world: 2)
{
    protected override StructFSMState[] Attacks =>
        [Boss.MeleeAttackState(), Boss.SpawnEntitiesState(), Boss.MultiCannonsState(), Boss.DashMeleeState()];

    private SpawnEntities_WizardPrince Summoner => Boss.SpawnEntities_WizardPrince;

    /// <summary>
    /// Footmen left of the arena's left gate belong to the rest of the level and are not counted.
    /// </summary>
    private List<EnemyRegularHumanoidEntity> Footmen =>
        Game.FindAll<EnemyRegularHumanoidEntity>().FindAll(foe => foe.Position.X > Zone.DoorLeft!.Position.X);

    [Fact]
    public void HeComesOutOfHisRiftInAWhiteFlashThatSoonFades()
    {
        // Looked up before he appears, so inactive parts are searched too.
        var head = Boss.SceneObject.GetAllInChildren<SpriteRenderer>(includeInactive: true)
            .Find(part => part.Sprite?.Key == "Prince/Head")!;
        // EnterArena is not used because it plays on for 1.5 seconds after the gates shut, by
        // which time the flash could be over. From full white, 0.3 seconds must bring it to
        // exactly zero.
        Game.ShieldHero().MoveHero(Floor(-6)).RunUntil(() => head.Flash == 1, "the white flash", seconds: 5).Run(0.3f);

        Assert.Equal(0, head.Flash);
    }

    /// <summary>
    /// With the delay at zero, both calls fall in one state. The fight then runs on for 40 seconds,
    /// long enough for him to act many times, and the count must stay at two.
    /// </summary>
    [Fact]
    public void SlowlyLoadingSummonsAreAskedForOnceAndNoMoreComeWhileTheyLive()
    {
        EnterArena();
        Summoner.Delay = 0;
        Force(Boss.SpawnEntitiesState()).RunUntil(() => Boss.IsIdle, "the summons");
        Assert.Equal(2, Footmen.Count);

        Game.Run(40);
        Assert.Equal(2, Footmen.Count);
        Win();
    }

    [Fact]
    public void ASummonThatArrivesAfterHisDeathDoesNotStay()
    {
        EnterArena();
        // Stops between the first call and its arrival. The empty list proves that the footman is
        // still on his way when Win kills the boss.
        Force(Boss.SpawnEntitiesState()).RunUntil(() => Summoner.Summons.NumSpawned == 1, "the first call");
        Assert.Empty(Footmen);
        Win();
    }

    [Fact]
    public void AnAbilityThatHasNothingToFetchOrFireIsReportedAndEnds()
    {
        // Two reports are expected from one unknown address: one that names it and one that
        // nothing was brought.
        EnterArena().Expect("Enemies/Nobody").Expect("was brought no object");
        Summoner.EnemyAddressables = ["Enemies/Nobody"];
        Force(Boss.SpawnEntitiesState()).RunUntil(() => Boss.IsIdle, "the summoning to end", 1);

        Game.Expect("has no cannons");
        // An empty array, not null. The state must then end almost at once instead of waiting for
        // volleys that cannot come.
        Boss.MultiCannons_WizardPrince.FireCannons = [];
        Force(Boss.MultiCannonsState()).RunUntil(() => Boss.IsIdle, "the volleys to end", 0.1f);
    }

    /// <summary>
    /// From 9 units away he fires all four volleys; with the hero 2 away he stops after the first.
    /// </summary>
    [Theory]
    [InlineData(9, 4)]
    [InlineData(2, 1)]
    public void HeFiresFourVolleysUnlessTheHeroIsWithinReach(float distance, int volleys)
    {
        EnterArena().MoveHero(Boss.Position.AddX(-distance));
        // Waits for idle and not for a number of volleys, so both a volley too many and one too
        // few show in the count.
        Force(Boss.MultiCannonsState()).RunUntil(() => Boss.IsIdle, "the volleys", 7.2f);
        Assert.Equal(volleys, Boss.MultiCannons_WizardPrince.NumFired);
    }

    [Fact]
    public void StaffShardsAndSweepHitAHeroWhoStandsAndMissOneWhoMoves()
    {
        EnterArena();
        (StructFSMState Attack, float Distance, float Seconds, Action Dodge)[] cases =
        [
            (Boss.MeleeAttackState(), 2.5f, 1.3f, () => Game.Run(0.3f).HoldFor("Move Horizontal", 0.5f, -1)),
            (Boss.MultiCannonsState(), 7, 2.8f, () => Game.Run(1.4f).HoldFor("Move Horizontal", 0.25f)),
            (Boss.DashMeleeState(), 6, 4.2f, JumpTheSweep),
        ];

        // The miss and the hit use the same distance and seconds, so only the hero's movement can
        // account for the difference.
        foreach (var (attack, distance, seconds, dodge) in cases)
        {
            Assert.False(Hurts(attack, distance, seconds, dodge));
            Assert.True(Hurts(attack, distance, seconds));
        }
    }

    /// <summary>
    /// The hero starts 6 away, so once the sweep is live the second wait ends as soon as the boss
    /// has come any nearer.
    /// </summary>
    private void JumpTheSweep() => Game
        .RunUntil(() => Boss.DashMelee_WizardPrince.DashHitBox.Enabled, "the sweep")
        .RunUntil(() => MathF.Abs(Boss.Position.X - Game.Hero.Position.X) < 6, "him to come near")
        .HoldFor("Jump", 0.6f);
}
