/*
 * Checks that hazards wound by the right amount, that a pit kills, and that a falling block and
 * animated props keep to their home position when switched off and on. Tests load a fixture level,
 * bring the hero into place, and then watch health or positions frame by frame.
 */
namespace Tamberlow.Game.Tests.Level;

public sealed class HazardTests : ProvingGround
{
    [Theory]
    [InlineData("Spikes", 7.2f, C.DAMAGE_SPIKES)]
    [InlineData("PopSpikes", 7.5f, C.DAMAGE_SPIKES)]
    [InlineData("Saw", 7.5f, C.DAMAGE_SPIKES)]
    [InlineData("Flail", 7.5f, C.DAMAGE_SPIKES)]
    [InlineData("Overhead", 7.5f, C.DAMAGE_SPIKES)]
    [InlineData("FlipSlab", 7.5f, C.DAMAGE_SPIKES)]
    [InlineData("Turret", 7.5f, 20)]
    [InlineData("FireMaw", 7.5f, 20)]
    public void AHazardWoundsAHeroWhoStandsInItsWay(string level, float x, int damage)
    {
        var health = Enter(level).Hero.Health;
        // He cannot be wounded during the grace after arrival, so the walk starts once it is over.
        Game.RunUntil(() => !health.IsInvincible, "the grace of arrival to end");
        Game.Hold(Sideways).RunUntil(() => Hero.Position.X >= x - 0.3f, "the hero to arrive").ReleaseAll();
        // Stops at the first loss of health, so the amount compared is that of the first wound.
        Game.RunUntil(() => !health.HasMaxHealth(), "a wound", seconds: 6);

        Assert.Equal(damage, health.MaxHealth - health.Health);
    }

    [Fact]
    public void APitKillsTheHero()
    {
        var health = Enter("SpringAndPit").Hero.Health;
        WalkTo(10);
        Game.RunUntil(() => health.IsDead, "the hero to die", seconds: 1);
    }

    [Fact]
    public void ACrusherThatIsSwitchedOffInMidFallHangsAtHomeAndFallsAgain()
    {
        var block = Enter("Overhead").Find<FallingSpikes>().SceneObject;
        var home = block.Position;
        Game.MoveHero(new Vector2(6, 1)).RunUntil(() => block.Position.Y < home.Y - 1, "the fall");
        block.SetActive(false);
        block.SetActive(true);
        // No frame runs between the switching and this check, so the block must be home at once.
        Assert.Equal(home, block.Position);

        Game.RunUntil(() => block.Position.Y == 2, "the block to land", seconds: 1);
    }

    [Fact]
    public void DecorationsNeitherDriftNorCollapse()
    {
        Enter("Gate");
        var prop = new SceneObject("Prop") { Position = Hero.Position };
        prop.Add<SpriteRenderer>().Sprite = Content.Get<Sprite>("Mechanisms/Sign");
        prop.Add<SpriteSquasher>().Amplitude = 1.5f;
        prop.Add<OscillatePosition>();
        float home = prop.Position.Y;

        for (int frame = 1; frame < 400; frame++)
        {
            // Off for one frame in every 50. Offsets are measured from the height before the first
            // frame, so a prop that took its displaced height as a new home would leave the range.
            prop.SetActive(frame % 50 != 0);
            Game.Step();
            Assert.InRange(prop.Position.Y - home, -1.001f, 1.001f);
            Assert.InRange(prop.LocalScale.Y, 0.1f, 10);
        }
    }
}
