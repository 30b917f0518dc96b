/*
 * Checks that moving, fading and wrapping platforms carry whoever stands on them and leave others
 * alone. Cases enter a proving level through the base class, which boots a game and keeps it for
 * the test, and then advance it frame by frame or until a condition holds. Enter has to come
 * first, because Hero and Game have nothing to refer to before it. Positions are compared with the
 * deck's after steps, so slips show up as numbers.
 */
namespace Tamberlow.Game.Tests.Level;

public sealed class PlatformTests : ProvingGround
{
    [Theory]
    [InlineData("Ferry")]
    [InlineData("Lift")]
    [InlineData("Conveyor")]
    [InlineData("Wheel")]
    [InlineData("Swing")]
    [InlineData("Crusher")]
    public void TheHeroRidesWithoutSlidingOrSinking(string level)
    {
        Enter(level).RunUntil(() => Hero.Movement.OnOneWayPlatform, "the hero to land").Step(5);
        var deck = Game.FindAll<BoxCollider>().Single(box => Layers.Name(box.SceneObject.Layer) == C.LAYER_ONEWAY);
        if (level == "Crusher")
        {
            var top = Hero.Position;
            Game.MoveHero(top.AddY(-6)).Step().MoveHero(top.AddY(-0.05f)).Step(5);
        }

        // Measured once, before the ride, so slippage adds up over the 400 frames and may not
        // exceed 0.01 in total.
        float offset = Hero.Position.X - deck.Position.X;
        float travelled = 0;

        for (int frame = 0; frame < 400; frame++)
        {
            var before = Hero.Position;
            Game.Step();
            travelled += Vector2.Distance(before, Hero.Position);
            Assert.True(Hero.Movement.OnGround);
            Assert.Equal(deck.Bounds.Max.Y, Hero.Position.Y, 0.06f);
            Assert.Equal(offset, Hero.Position.X - deck.Position.X, 0.01f);
        }

        // Without this a deck that stood still would pass, since the checks in the loop only
        // compare the hero with the deck.
        Assert.True(travelled > 5, $"travelled {travelled}");
    }

    [Theory]
    [InlineData("Ferry")]
    [InlineData("Lift")]
    public void AnEnemyRidesToo(string level)
    {
        var deck = Enter(level).Find<MovingUpAndDownPlatform>().Require<BoxCollider>();
        // The hero is moved away to (2, 1), and the enemy starts half a unit above the deck's
        // position, the gap that the loop then expects to persist.
        var enemy = Game.MoveHero(new Vector2(2, 1)).Spawn("Fixtures/Practice.Dummy", deck.Position.AddY(0.5f));
        for (int frame = 0; frame < 400; frame++)
        {
            Game.Step();
            Assert.Equal(0, Vector2.Distance(deck.Position.AddY(0.5f), enemy.Position), 0.1f);
        }
    }

    [Fact]
    public void AFadedPlatformLetsTheHeroFall()
    {
        Enter("Fading").RunUntil(() => Hero.Movement.OnOneWayPlatform, "the hero to land");
        Game.RunUntil(() => Hero.Movement.OnSolidGround, "the hero to fall through", seconds: 4);
    }

    [Theory]
    [InlineData(3.9f)] // At the lip of a lift's shaft.
    [InlineData(8.7f)] // Where a conveyor starts over.
    public void APlatformDoesNotDragAHeroWhoStandsOnFirmGround(float x)
    {
        Enter("Bystander").MoveHero(new Vector2(x, 5.95f)).Run(6);

        Assert.Equal(0, Vector2.Distance(new Vector2(x, 5.95f), Hero.Position), 0.03f);
    }

    [Fact]
    public void AConveyorThatStartsOverCarriesNobodyBack()
    {
        var deck = Enter("Conveyor").Find<MovingLeftToRightWrapOverPlatform>();
        Game.RunUntil(() => deck.Position.X > 16.45f, "the end of the track");

        // Keeps the hero grounded in mid-air, where the deck will reappear.
        Hero.Movement.FallDueToGravity = false;
        // Holds the hero at x = 7.5 until the deck has jumped back from beyond 16, so that he is
        // there in the very frame of the wrap. A deck that passed on its own displacement would
        // throw him several units to the left.
        while (deck.Position.X > 16)
            Game.MoveHero(new Vector2(7.5f, 8.96f)).Step();

        Assert.Equal(7.5f, Hero.Position.X, 0.05f);
    }

    [Fact]
    public void AMoverWaitsOutANegativePhaseAndReturnsHomeWhenItIsEnabledAgain()
    {
        var ferry = Enter("Ferry").Find<MovingUpAndDownPlatform>().SceneObject;
        Game.RunUntil(() => ferry.Position.X > 10, "the ferry to leave");
        ferry.SetActive(false);
        ferry.SetActive(true);

        // The comparison has no tolerance, so the ferry must be back at 7.5 in the first frame and
        // stay there for all 110.
        for (int frame = 0; frame < 110; frame++)
        {
            Game.Step();
            Assert.Equal(7.5f, ferry.Position.X);
        }
    }
}
