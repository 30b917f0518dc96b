/*
 * Checks the world 4 boss together with the dragon that fights beside him. Forced states are
 * followed through the abilities' own counters, the dragon's current clip and the shots in flight,
 * so tests wait for events more often than for fixed times. One test needs no fight at all: it
 * poses the dragon through its clips and inspects the sprites. Summons, missing cannons and the
 * way from victory to the outro level are covered too.
 */
namespace Tamberlow.Game.Tests.Bosses;

public sealed class SkarnveldTests() : BossFightTest<EnemyBossWorld4>(world: 4)
{
    protected override StructFSMState[] Attacks =>
    [
        Boss.MeleeAttackState(), Boss.SpawnEntitiesState(), Boss.MultiCannonsState(), Boss.DashMeleeState(),
        Boss.DragonFireballsState(), Boss.DragonGroundSlamState(),
    ];

    private Animator Dragon => Game.Find<DragonEscort>().Require<Animator>();

    /// <summary>
    /// These shots belong to the cannons that fire them, not to the boss, so filtering by the boss
    /// as owner would not find them.
    /// </summary>
    private List<ProjectileEntity> Shots =>
        Game.FindAll<ProjectileEntity>().FindAll(shot => shot.OwnerEntity is AutoInteractableCannonFire);

    // Turned freely, its pixels would break into mixed sizes and angles. In every clip that the dragon plays, rising
    // and falling as well as fighting, each of its parts is drawn upright from a pose painted near its angle.
    [Fact]
    public void TheDragonIsDrawnFromPosesPaintedAtTheAnglesItShows()
    {
        var dragon = Dragon;
        var parts = dragon.SceneObject.GetAllInChildren<SpriteRenderer>(includeInactive: true)
            .FindAll(part => part.Sprite?.Key.StartsWith("Dragon/") == true);
        // Guards the loops below: had the search found no parts, they would record no misses and
        // the test would pass without checking anything.
        Assert.Equal(10, parts.Count);

        var misses = new SortedDictionary<string, (float Least, float Most, string First)>();
        foreach (var (name, clip) in dragon.Clips.Clips)
        {
            // Samples the clip 60 times per second. Pose sets the time directly, so no game time
            // passes.
            for (float time = 0; time <= clip!.Length; time += 1 / 60f)
            {
                dragon.Pose(name, time);
                foreach (var part in parts)
                {
                    var (degrees, freely) = part.Turning;
                    // Zero means that the part is not turned freely at this moment, which is what
                    // the test wants of every sample.
                    if (freely == 0)
                        continue;
                    string key = part.Sprite!.Key;
                    string at = $"{name} {time:0.##} s";
                    // The first miss of a sprite seeds both ends of its range. A miss at 12
                    // degrees gives 12 to 12; a later one at -5 widens it to -5 to 12 and keeps
                    // the first place and time.
                    var (least, most, first) = misses.GetValueOrDefault(key, (degrees, degrees, at));
                    misses[key] = (MathF.Min(least, degrees), MathF.Max(most, degrees), first);
                }
            }
        }

        Assert.True(misses.Count == 0, "Turned freely: " + string.Join(", ", misses.Select(miss =>
            $"{miss.Key} at {miss.Value.Least:0.#} to {miss.Value.Most:0.#} degrees, first in {miss.Value.First}")));
    }

    [Fact]
    public void TheDragonRisesForTheFightFallsWithHimAndTheWayHomeLeadsToTheOutro()
    {
        // The animator is fetched once and kept, so the clips compared below all belong to the
        // same dragon.
        Animator dragon = Dragon;
        Assert.Equal("Lurk", dragon.CurrentClip!.Name);
        EnterArena();
        Assert.Contains("DragonRoar", Game.Sounds);

        // He is killed while the dragon is breathing, so its fall has to break off a running
        // attack. The check for shots then covers those in flight as well.
        Force(Boss.DragonFireballsState()).RunUntil(() => dragon.CurrentClip.Name == "Attack_Mouth", "its breath");
        Boss.Kill();
        Game.Run(1.2f);
        Assert.Equal("Fall", dragon.CurrentClip.Name);
        Assert.Empty(Shots);

        // The results must be settled before Home can be clicked; after this win it leads to the
        // outro level.
        Game.RunUntil(() => Game.Screen == UIScreen.GameOver, "the results").Settle().Run(5).Click("Home").Settle();
        Assert.Equal(GameStateManager.StoryOutroLevel, LevelManager.Me.CurrentDungeonAddressable);
    }

    /// <summary>
    /// The first volley must put one shot in the air for each cannon, and the state must end with
    /// exactly the listed number of volleys: 2, 3 and 4.
    /// </summary>
    [Fact]
    public void EachVolleyAbilityFiresItsCountAndAllItsShotsFly()
    {
        EnterArena();
        (StructFSMState State, VolleyAbility_Boss4 Ability, int Volleys)[] cases =
        [
            (Boss.DragonFireballsState(), Boss.BossAbility_SpawnDragonFireballsDynamic_Boss4_Skarnveld, 2),
            (Boss.DragonGroundSlamState(), Boss.BossAbility_DragonGroundSlam_Boss4_Skarnveld, 3),
            (Boss.MultiCannonsState(), Boss.MultiCannons_WizardPrince, 4),
        ];

        foreach (var (state, ability, volleys) in cases)
        {
            Game.MoveHero(Floor(0));
            // Shots left over from the previous case would otherwise be added to this one's count.
            Shots.ForEach(shot => shot.Kill());
            // The short run gives the shots time to fly, so one that died at its muzzle would be
            // missing from the count.
            Force(state).RunUntil(() => ability.NumFired == 1, "the first volley").Run(0.3f);
            Assert.Equal(ability.FireCannons.Length, Shots.Count);
            Game.RunUntil(() => Boss.IsIdle, "the last volley");
            Assert.Equal(volleys, ability.NumFired);
        }
    }

    [Fact]
    public void HisWraithsComeOnceEachAndOneThatArrivesAfterHisDeathDoesNotStay()
    {
        var summoner = Boss.SpawnEntities_WizardPrince;
        // Only those to the right of the left gate count, which leaves out any that stand earlier
        // in the level.
        int Wraiths() =>
            Game.FindAll<EnemyFlyingHumanoidEntity>().Count(foe => foe.Position.X > Zone.DoorLeft!.Position.X);

        EnterArena();
        summoner.Delay = 0;
        Force(Boss.SpawnEntitiesState()).RunUntil(() => Boss.IsIdle, "the summons");
        Assert.Equal(2, Wraiths());

        // The second part starts with none alive and a single address to call, so NumSpawned
        // reaching 1 marks the whole summons.
        summoner.Summons.KillEntities();
        summoner.EnemyAddressables = ["Enemies/Wraith.Hailer"];
        // NumSpawned rises with the call, before the wraith is there, which is why the count is
        // still zero. Win then kills the boss in that gap and finds the arena empty.
        Force(Boss.SpawnEntitiesState()).RunUntil(() => summoner.Summons.NumSpawned == 1, "the call");
        Assert.Equal(0, Wraiths());
        Win();
    }

    [Fact]
    public void ADragonWithoutCannonsIsReportedAndDoesNotStallTheFight()
    {
        // The report is announced before the act that causes it. With no cannons to wait for, the
        // state must end within a tenth of a second.
        EnterArena().Expect("has no cannons");
        Boss.BossAbility_DragonGroundSlam_Boss4_Skarnveld.FireCannons = [];
        Force(Boss.DragonGroundSlamState()).RunUntil(() => Boss.IsIdle, "the slam to end", 0.1f);
    }

    [Fact]
    public void EachAttackHitsAHeroWhoStandsAndMissesOneWhoHeedsItsWindUp()
    {
        EnterArena();
        (StructFSMState Attack, float Distance, float Seconds, Action Dodge)[] cases =
        [
            (Boss.MeleeAttackState(), 2.8f, 1.2f, () => Game.Run(0.25f).HoldFor("Move Horizontal", 0.5f, -1)),
            (Boss.DashMeleeState(), 9, 3.6f, JumpTheSweep),
            (Boss.DragonGroundSlamState(), 11, 2.6f, () => AwaitShotWithin(3).HoldFor("Jump", 0.5f)),
            (Boss.MultiCannonsState(), 9, 3.05f, () => AwaitShotWithin(7).HoldFor("Move Horizontal", 0.28f)),
            (Boss.DragonFireballsState(), 3.3f, 4.2f, () => Game.Run(2).HoldFor("Move Horizontal", 1.5f)),
        ];

        // Every attack is tried twice at the same distance, first with the dodge and then without.
        // The second run shows that the first was no lucky miss.
        foreach (var (attack, distance, seconds, dodge) in cases)
        {
            Assert.False(Hurts(attack, distance, seconds, dodge));
            Assert.True(Hurts(attack, distance, seconds));
        }
    }

    /// <summary>
    /// Dodges timed by this follow the shot itself instead of the clock. The distance is taken from
    /// where the hero stands at each check.
    /// </summary>
    private GameRun AwaitShotWithin(float distance) => Game.RunUntil(
        () => Shots.Exists(shot => Vector2.Distance(shot.Position, Game.Hero.Position) < distance), "a shot");

    /// <summary>
    /// The hitbox comes first, because the boss could be near before the sweep is live. The hero
    /// starts 9 away and jumps once less than 5 remain.
    /// </summary>
    private void JumpTheSweep() => Game
        .RunUntil(() => Boss.BossAbility_DashMelee_Boss4_Skarnveld.DashHitBox.Enabled, "the sweep")
        .RunUntil(() => MathF.Abs(Boss.Position.X - Game.Hero.Position.X) < 5, "him to come near")
        .HoldFor("Jump", 0.6f);
}
