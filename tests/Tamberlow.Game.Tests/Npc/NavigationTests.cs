/*
 * Checks that enemies find their way over the node graph of a level, through whole hunts and
 * through direct calls to a foe's pathfinding. Hunter spawns a foe whose sight and range don't
 * hold it back, and AwaitBlow waits until it attacks within reach of the hero. The graph belongs
 * to the loaded level, so a foe must be asked for paths only while that level is up.
 */
namespace Tamberlow.Game.Tests.Npc;

public sealed class NavigationTests
{
    private static readonly Vector2 FootOfTheClimb = new(19.5f, 1);

    [Theory]
    [InlineData("Guard.Duellist")]
    [InlineData("Elite.Stalker")]
    [InlineData("ZombieBig.Rogue")]
    [InlineData("Elite.Guard")]
    public void APathFinderCrossesSpikesAndLedgesToReachTheHero(string name)
    {
        using var game = Bout.Start("Climb").ShieldHero();

        var foe = Hunter(game, name, FootOfTheClimb);

        AwaitBlow(game, foe);
    }

    [Theory]
    [InlineData("Guard.Duellist")]
    [InlineData("Guard.Gunner")]
    public void AFoeClimbsToACannonLeverAndFiresIt(string name)
    {
        using var game = Bout.Start("Battery").ShieldHero();
        Hunter(game, name, new Vector2(8.5f, 1));

        game.RunUntil(() => game.FindAll<ProjectileEntity>().Exists(shot => shot.SceneObject.Name.Contains("Cannon")),
            "the cannon to fire", seconds: 15);
    }

    [Fact]
    public void APooledFoeFindsItsWayInABiggerGraphThanItsFirst()
    {
        using var game = Bout.Start("Placed");
        var foe = game.Foe("Guard.Duellist", 1);
        Assert.True(foe.NpcEntityPathfinding.NavigateToPoint(new Vector2(85, 1), justChecking: true));

        game.StartLevel("Fixtures/Npc.Hall");
        // The test means something only if the pool hands out the very same foe, still holding
        // whatever it remembered from the first level.
        Assert.Same(foe, game.Foe("Guard.Duellist", 1));

        // The same cells as in its last life, so a path cached there would be taken for this one.
        var path = foe.NpcEntityPathfinding;
        path.FindPath(new Vector2(85, 1));
        // Moves the index along without moving the foe, so that the last node of the path can be
        // compared with the goal.
        while (!path.HasFinishedTraversingPath)
            path.IncrementPathNodeIndex();
        Assert.Equal(85, path.GetCurrentPathNode()!.Position.X, tolerance: 1.5f);
    }

    [Fact]
    public void AFoeFacingAWallCanRunAwayFromIt()
    {
        using var game = Bout.Start();
        var foe = game.Spawn("Enemies/Guard.Arbalist", new Vector2(28.4f, 1)).Require<NpcEntity>();
        game.Step(5);
        // Turned by hand towards the wall on the right, while the goal lies to the left, so the
        // guard has to turn round before it can leave.
        foe.Facing = 1;

        foe.NpcEntityPathfinding.NavigateToPoint(new Vector2(23.5f, 1), justChecking: false);

        game.RunUntil(() => foe.Position.X < 26, "the guard to leave the wall", seconds: 2);
    }

    [Fact]
    public void WithoutNodesEveryGoalIsUnreachable()
    {
        using var game = Bout.Start();
        var path = game.Foe("Guard.Duellist", 15).NpcEntityPathfinding;
        game.Find<PathNavigationManager>().Unload();

        Assert.False(path.NavigateToPoint(Bout.HeroSpot, justChecking: false));
        // Both calls must return false for this to pass; with no nodes there is nowhere to roam or
        // flee to.
        Assert.False(path.NavigateToRandomPathNode() || path.Flee());
    }

    private static NpcEntity Hunter(GameRun game, string name, Vector2 at)
    {
        var foe = game.Spawn("Enemies/" + name, at).Require<NpcEntity>();
        foe.NpcEntityTarget.CanAlwaysSeeTarget = true;
        foe.NpcEntityAIAgent?.MaxTargetDistance = 22;
        (foe as EnemyRegularHumanoidEntity)?.DistanceToChaseTarget = 30;
        return foe;
    }

    /// <summary>
    /// Asks for the swing and the reach at once, since a shielded hero loses no health that could
    /// show the blow.
    /// </summary>
    private static void AwaitBlow(GameRun game, NpcEntity foe) =>
        game.RunUntil(() => foe.IsInMelee && foe.IsTargetInMeleeAttackRange(), "a blow at the hero", seconds: 25);
}
