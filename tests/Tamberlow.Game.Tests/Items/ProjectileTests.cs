/*
 * Follows single shots and the ailments they leave, from the throw to their end. Throw starts a
 * level with one ability equipped and uses it at once, so a test can find the live projectile
 * straight away and place its targets afterwards. Targets are placed relative to the hero, and the
 * walls of the practice level decide what lies within reach.
 */
using Tamberlow.Game.Tests.Hero;
using static Tamberlow.Game.Tests.Hero.Practice;

namespace Tamberlow.Game.Tests.Items;

public sealed class ProjectileTests
{
    private const string Post = "Fixtures/Practice.Post";
    private const string Dummy = "Fixtures/Practice.Dummy";

    [Fact]
    public void AReusedShotForgetsItsLastFlightAndWithoutAnOwnerFliesTheWayItFaces()
    {
        using var game = Start();
        var shot = game.Tap("Throw").Run(0.2f).Find<ProjectileEntity>();
        Assert.NotNull(shot.OwnerRangedAbility);
        (shot.IsDestroyable, shot.IgnoreSolid) = (false, true);
        shot.Kill();

        // Proves that the pool handed back the very same object; with a new one, the checks below
        // would pass without any reset.
        Assert.Same(shot, game.Step().SpawnBy("Projectile.Quorb", 10, 1));
        Assert.Equal((true, false, null), (shot.IsDestroyable, shot.IgnoreSolid, shot.OwnerRangedAbility));

        float start = shot.Position.X;
        shot.Facing = -1;
        shot.Initialize(null);
        game.Run(0.25f);
        // A quarter of a second at launch speed covers a quarter of LaunchSpeed, to the left
        // because Facing is -1.
        Assert.Equal(start - shot.LaunchSpeed / 4, shot.Position.X, 0.3f);
    }

    [Fact]
    public void ABoomerangCutsThroughARowAndComesBackToWhereHeHasGone()
    {
        using var game = Throw("Boomerang");
        var boomerang = game.Find<ProjectileEntity>();
        var posts = new[] { game.SpawnBy(Post, 3, 1), game.SpawnBy(Post, 6, 1) };

        // He walks away while it flies, so a boomerang that returned to the point of the throw
        // would miss him.
        game.Hold(Sideways, -1).RunUntil(() => !boomerang.IsLive, "the catch", seconds: 1.1f);

        Assert.All(posts, post => Assert.True(post.DamageTaken() > 0));
        Assert.Equal(game.Hero.Position.X, boomerang.Position.X, 0.3f);
    }

    [Fact]
    public void ABombHurtsAllRoundWhereItLandsButNeverItsThrower()
    {
        using var game = Throw("Bomb", WallX - 2.3f);
        // One post stands on the wall's side, where the bomb comes down, and the other behind the
        // thrower, out of its reach.
        var (near, far) = (game.SpawnBy(Post, 0.8f, 0.2f), game.SpawnBy(Post, -1, 1));

        game.Run(1);

        Assert.True(near.DamageTaken() > 0);
        Assert.Equal((0, 0), (far.DamageTaken(), game.Hero.DamageTaken()));
    }

    [Fact]
    public void AWispWaitsForAFoeAndReachesItThroughAWall()
    {
        using var game = Throw("Wisp", WallX - 2);
        var wisp = game.Find<ProjectileEntity>();
        var start = wisp.Position;
        game.Run(1);
        Assert.Equal(start, wisp.Position);

        // He stands 2 before the wall, so a foe 8 to his right is beyond it.
        var foe = game.SpawnBy(Dummy, 8);
        game.RunUntil(() => foe.DamageTaken() > 0, "the wisp to arrive", seconds: 2);
    }

    [Theory]
    [InlineData("VenomFang", "Poisoned")]
    [InlineData("FrostBrand", "Frozen")]
    public void ASpecialLeavesItsAilmentWhichHurtsAndWearsOff(string weapon, string word)
    {
        using var game = Start(setup: new GameSetup { Weapon = "MeleeWeapon." + weapon });
        var foe = (NpcEntity)game.SpawnBy(Dummy, 4);
        float pace = foe.Movement.MaxRun;

        game.Run(0.3f).Tap("Attack").Run(0.2f).Tap("Attack");
        game.RunUntil(() => game.FloatingTexts.Contains(word), word, seconds: 1);
        // Either sign will do, as one ailment may stop the foe where another only lowers its pace.
        Assert.True(foe.IsFrozen || foe.Movement.MaxRun < pace);

        int hit = foe.DamageTaken();
        game.Run(6);
        Assert.True(foe.DamageTaken() > hit);
        Assert.Equal((false, pace), (foe.IsFrozen, foe.Movement.MaxRun));
    }

    /// <summary>
    /// At 4 a second, 2.9 seconds deal 8 in two hits, so the unfinished third second adds nothing.
    /// At 0.4 a second there is one hit of 1 and no text for a hit of 0.
    /// </summary>
    [Theory]
    [InlineData(4, 8, 2)]
    [InlineData(0.4f, 1, 1)]
    public void FireDealsItsDamageByTheSecondAndNeverAHitOfNothing(float perSecond, int dealt, int hits)
    {
        using var game = Start();
        var foe = (NpcEntity)game.SpawnBy(Dummy, 6);
        var fire = new FireBuff();
        fire.SetProperties(perSecond);
        game.Run(0.3f);
        foe.Health.AddBuff(foe, 2.9f, fire);

        int texts = 0;
        for (int shown = 0; fire.IsActive; game.Step())
        {
            // Only a rise in the number of texts counts as a hit: 0, 1, 1, 0, 1 gives two, and the
            // fall when a text fades is ignored.
            int now = game.FindAll<UIDamageText>().Count;
            (texts, shown) = (texts + Math.Max(0, now - shown), now);
        }

        Assert.Equal((dealt, hits), (foe.DamageTaken(), texts));
    }

    /// <summary>
    /// The two steps let the throw bring its projectile into the level before a test looks for it.
    /// </summary>
    private static GameRun Throw(string ability, float x = 10) =>
        Start(x, new GameSetup { Ability = "RangedAbility." + ability }).Tap("Throw").Step(2);
}
