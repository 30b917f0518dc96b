/*
 * Checks the world 3 boss: where his fires land, which move he picks at close range, how his leap
 * travels and how each attack can be dodged. Most tests enter the arena, place king and hero by
 * offsets from its middle, force one state and wait for idle before measuring. The test of screen
 * sizes boots a second game of its own and so does without the base's helpers. The shared fight
 * rules run as well, over the states listed here.
 */
using Tamberlow.Game.Tests.Npc;

namespace Tamberlow.Game.Tests.Bosses;

public sealed class KingTests() : BossFightTest<EnemyBossWorld3>(world: 3)
{
    /// <summary>
    /// Each read asks the boss for his states anew, and the base compares them with CurrentState by
    /// equality, not by identity.
    /// </summary>
    protected override StructFSMState[] Attacks =>
        [Boss.MeleeAttackState(), Boss.DashMeleeState(), Boss.SpawnFireState(), Boss.JumpSmashState()];

    private List<ProjectileEntity> Fires => Game.FindAll<ProjectileEntity>().FindAll(shot => shot.OwnerEntity == Boss);

    /// <summary>
    /// Fires lie 2 apart, starting 2 from the king on the hero's side. From 6 that gives 4, 2, 0,
    /// -2 and -4; from -7 the place at -13 stays empty, leaving four.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { 4f, 2, 0, -2, -4 })]
    [InlineData(-7, new[] { -9f, -11, -15, -17 })]
    public void HisFiresRunAlongTheFloorSkipTheGateAndDieWithHim(float kingAt, float[] firesAt)
    {
        EnterArena();
        // He may have laid fires of his own choice while the arena was being entered, and they
        // would be counted below.
        Fires.ForEach(fire => fire.Kill());
        Boss.SceneObject.Position = Floor(kingAt);
        // The hero goes to the king's left, which decides the way the fires run, and 6 up, off
        // their path along the floor.
        Game.MoveHero(Floor(kingAt).AddY(6).AddX(-5));
        Force(Boss.SpawnFireState()).RunUntil(() => Boss.IsIdle, "the fires", 2.8f).Step(3);

        // Both sides are sorted, so the order of spawning does not matter, but a missing or extra
        // fire still fails.
        Assert.Equal(firesAt.Order(), Fires.Select(fire => MathF.Round(fire.Position.X - Zone.Position.X)).Order());
        Boss.Kill();
        Assert.Empty(Fires);
    }

    /// <summary>
    /// The king faces right with the hero on his left. Starting the attack turns him left at once,
    /// yet the fires must still run to the right.
    /// </summary>
    [Fact]
    public void HisFiresRunTheWayHeFacedWhenHeBeganAndOnlyThenDoesHeTurn()
    {
        EnterArena();
        Fires.ForEach(fire => fire.Kill());
        Boss.SceneObject.Position = Floor(-8);
        Boss.Facing = 1;
        Game.MoveHero(Floor(-12));
        Force(Boss.SpawnFireState());
        Assert.Equal(-1, Boss.Facing);

        Game.RunUntil(() => Boss.IsIdle, "the fires", 2.8f).Step(3);
        Assert.All(Fires, fire => Assert.True(fire.Position.X > Boss.Position.X));
        // The check above passes on an empty list, so the count is what proves that there were
        // fires.
        Assert.Equal(5, Fires.Count);
    }

    [Fact]
    public void WithinReachHeLaysFiresAndOnlyStrikesWhileTheyBurn()
    {
        // Breaking a move off starts a fresh pause, before chance has had him lay any fire.
        EnterArena();
        Force(Boss.DashMeleeState());
        Boss.ForceIdleState();
        // The order matters: the first choice must be the fires, and the second is made while
        // those still burn, so it must be the strike.
        foreach (StructFSMState expected in new[] { Boss.SpawnFireState(), Boss.MeleeAttackState() })
        {
            Game.MoveHero(Boss.Position.AddX(-1)).RunUntil(() => !Boss.IsIdle, "his choice");
            Assert.Equal(expected, Boss.StateMachine.CurrentState);
            Game.RunUntil(() => Boss.IsIdle, "its end");
        }
    }

    /// <summary>
    /// Floor(-20) is held 1.5 inside the left gate, and one more step left puts the hero 0.5 from
    /// it. At 1.1 seconds the king must be 4 to 7 up; afterwards he must stand on the floor, 0.5 to
    /// 3 inside the gate.
    /// </summary>
    [Fact]
    public void HisLeapClearsTheHeroStaysInViewAndComesDownOnTheFloorAlsoByAWall()
    {
        EnterArena().MoveHero(Floor(-20).AddX(-1));
        Force(Boss.JumpSmashState()).Run(1.1f);
        Assert.InRange(Boss.Position.Y - Zone.Position.Y, 4, 7);

        Game.RunUntil(() => Boss.IsIdle, "the smash").Run(0.3f);
        Assert.Equal(Zone.Position.Y, Boss.Position.Y, 0.1f);
        Assert.InRange(Boss.Position.X - Zone.DoorLeft!.Position.X, 0.5f, 3);
    }

    // The widest screens have the shortest view, and the HUD's counters hang over the hall's left end.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    [InlineData(1024, 768)]
    public void AtTheTopOfHisLeapByTheLeftWallHisHammerStaysClearOfTheCountersAndTheFloorInView(int width, int height)
    {
        // The base has already booted a game of its own, and EnterArena, Floor and Force act on
        // that one. Everything here therefore goes through the local game, zone and king.
        using var game = GameRun.Boot(new GameSetup { Width = width, Height = height })
            .StartLevel(3, GameManager.MAX_LEVELS_PER_WORLD);
        var zone = game.Find<BossTriggerZone>();
        var king = (EnemyBossWorld3)zone.BossEntity!;
        game.ShieldHero().MoveHero(zone.Position.AddX(-6))
            .RunUntil(() => zone.HasCapturedCamera, "the gates to shut").Run(1.5f)
            .MoveHero(zone.DoorLeft!.Position.AddX(1.5f));
        king.ForceIdleState();
        king.SetState(king.JumpSmashState());

        var camera = Camera.Main!;
        var counters = UIScreenBase<UIGameHUD>.Me!.Player1Stats.StatsContainerGo.Require<UiRect>().ScreenRect;
        // Screen Y grows downward, so the highest point is the smallest Y seen. Starting from
        // infinity, a leap that was never sampled fails the upper bound below.
        var highest = float.PositiveInfinity;
        game.RunUntil(
            () =>
            {
                var hammer = king.SceneObject.Descendant("Hammer")!.Require<SpriteRenderer>().Bounds;
                // Sampled inside the condition, which runs again and again during the leap, so the
                // peak is caught without knowing when it comes.
                highest = MathF.Min(highest, hammer.Transformed(camera.WorldToScreenMatrix).Min.Y);
                return king.IsIdle;
            },
            "the smash");

        Assert.InRange(highest, counters.Max.Y + 8, height);
        // The floor must lie at least 8 pixels above the bottom edge: at a height of 720, no lower
        // than 712.
        Assert.InRange(camera.WorldToScreen(zone.Position).Y, 0, height - 8);
    }

    [Fact]
    public void EachAttackHitsAHeroWhoStandsAndMissesOneWhoHeedsItsWindUp()
    {
        EnterArena();
        (StructFSMState Attack, float Distance, float Seconds, Action Dodge)[] cases =
        [
            (Boss.MeleeAttackState(), 2.5f, 1.3f, () => Game.Run(0.3f).HoldFor("Move Horizontal", 0.5f, -1)),
            (Boss.DashMeleeState(), 8, 1.7f, () => Game.Run(0.85f).HoldFor("Jump", 0.6f)),
            (Boss.JumpSmashState(), 8, 1.9f, () => Game.Run(1.1f).HoldFor("Move Horizontal", 0.6f, -1)),
            (Boss.SpawnFireState(), 2, 2.6f, () => Game.Run(0.3f).HoldFor("Move Horizontal", 0.7f)),
        ];

        // Dodging and standing share one distance and one time window. The standing hit proves
        // that the attack does reach that spot, so the miss is owed to the dodge.
        foreach (var (attack, distance, seconds, dodge) in cases)
        {
            Assert.False(Hurts(attack, distance, seconds, dodge));
            Assert.True(Hurts(attack, distance, seconds));
        }
    }
}
