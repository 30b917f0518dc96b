/*
 * Starts campaign levels at chosen spots and plays the hero by input through secret passages, a
 * flue, announced rooms and a lever-driven trap. Each test boots its own run into the shared game
 * field, on which Hero and the local helpers depend, and Dispose ends that run afterwards. Waiting
 * until the hero is vulnerable comes before any input. Results are read from his position, his
 * health, the toast bar and the recorded sounds.
 */
using Tamberlow.Game.Tests.Hero;

namespace Tamberlow.Game.Tests.Level;

/// <summary>Hidden ways and held spears where the campaign puts them, played by input.</summary>
public sealed class CampaignSecretsTests : IDisposable
{
    private const string Sideways = "Move Horizontal";

    /// <summary>
    /// Stays null until a test boots its run, so Dispose allows for a boot that threw before the
    /// assignment.
    /// </summary>
    private GameRun game = null!;

    private PlayerEntity Hero => game.Hero;

    private static string Toast => UIMessagePopupBar.Me.MessageText.Value;

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// Every passage of the campaign, walked from just outside it by holding one way: the hero is told once, and comes
    /// to stand where the passage leads. Where it drops him down a shaft, he lets go as he falls, so as not to cling to
    /// its wall, and once he lands he holds the way on (0 for the same way throughout).
    /// </summary>
    [Theory]
    [InlineData(1, 3, 158.5f, 18.1f, 1, 0, 172, 30, 180, 32)]
    [InlineData(1, 5, 129.5f, 20.1f, 1, 0, 131, 15.5f, 138, 17)]
    [InlineData(1, 7, 131.5f, 14.1f, -1, 0, 106.5f, 13.5f, 111, 15)]
    [InlineData(2, 1, 99.5f, 30.1f, -1, -1, 77.5f, 18.9f, 90, 19.5f)]
    [InlineData(2, 7, 43.3f, 132.1f, 1, -1, 44, 89.9f, 52, 90.5f)]
    [InlineData(2, 9, 49.6f, 43.1f, 1, 0, 62, 49.9f, 68, 50.5f)]
    [InlineData(3, 1, 71.5f, 20.1f, 1, 0, 78, 0, 110, 12)]
    [InlineData(3, 4, 72.5f, 52.1f, 1, -1, 90.5f, 34.9f, 94, 35.5f)]
    [InlineData(3, 7, 18.5f, 100.1f, 1, 0, 22.5f, 97.9f, 27, 98.5f)]
    [InlineData(4, 1, 107.6f, 12.1f, 1, 0, 114.5f, 11.9f, 118, 12.5f)]
    [InlineData(4, 3, 22.5f, 36.1f, 1, 0, 58, 35.9f, 69, 36.5f)]
    [InlineData(4, 5, 108.5f, 25.1f, 1, 1, 126.5f, 16.9f, 132, 17.5f)]
    public void EachPassageIsAnnouncedOnceAndLeadsThroughToWhereItGoes(
        int world, int level, float x, float y, int way, int onward, float left, float bottom, float right, float top)
    {
        game = GameRun.Boot().StartLevel(world, level, new Vector2(x, y)).WaitUntilVulnerable();
        game.Hold(Sideways, way).RunUntil(() => Toast == "Secret Passage!", "the passage to be announced", seconds: 3);
        // In the row for level 2-1 the hero starts at x 99.5 and holds left until the toast, falls
        // with the key released, then holds left again and must end between 77.5 and 90. With 0
        // this block is skipped and the first direction simply stays held.
        if (onward != 0)
        {
            game.RunUntil(() => !game.Movement.OnGround, "the hero to drop", seconds: 3).Release(Sideways).Step()
                .RunUntil(() => game.Movement.OnGround, "the hero to land", seconds: 4).Hold(Sideways, onward);
        }

        // Being on the ground is part of the test, so falling or jumping through the box does not
        // count as arriving.
        bool IsThere() => game.Movement.OnGround && Hero.Position.X > left && Hero.Position.X < right
            && Hero.Position.Y > bottom && Hero.Position.Y < top;
        // Looks every tenth of a second for up to 8 seconds and stops at the first hit, before the
        // held key can carry the hero out of the box again.
        for (float waited = 0; waited < 8 && !IsThere(); waited += 0.1f)
            game.Run(0.1f);
        Assert.True(IsThere(), $"The hero stands at {Hero.Position}, not where the passage leads.");
        Assert.Equal(1, game.Sounds.Count(sound => sound == "SecretRevealed"));
    }

    [Fact]
    public void TheSnowlinesFlueIsJumpedUpBoardByBoardToATrapdoorPastTheHornsGate()
    {
        game = GameRun.Boot().StartLevel(4, 1, new Vector2(116.5f, 12.1f)).WaitUntilVulnerable();
        // Four jumps of one second each, with no sideways input, must lift him from 12.1 to above
        // 22.9, which is about 2.7 units a board.
        for (int board = 0; board < 4; board++)
            game.HoldFor("Jump", 0.4f).Run(0.6f);

        Assert.True(
            game.Movement.OnGround && Hero.Position.Y > 22.9f && Hero.Position.X > 113,
            $"The hero stands at {Hero.Position}, not on the trapdoor past the gate.");
    }

    [Theory]
    [InlineData(4, 55.5f, 34.2f, new[] { "Semi-secret Area!" })]
    [InlineData(3, 147.5f, 44.2f, new[] { "Secret Area!", "Super Secret Area!" })]
    public void ARoomOfMossgateIsAnnouncedAsItsKindAsTheHeroWalksIn(int level, float x, float y, string[] toasts)
    {
        game = GameRun.Boot().StartLevel(1, level, new Vector2(x, y)).WaitUntilVulnerable();
        List<string> seen = [];
        game.Hold(Sideways, -1).RunUntil(
            () =>
            {
                // Toasts without an exclamation mark are passed over, and one that stays up is
                // noted once. The wait ends on the number of toasts; the comparison after it
                // checks their wording and order.
                if (Toast.EndsWith('!') && !seen.Contains(Toast))
                    seen.Add(Toast);
                return seen.Count == toasts.Length;
            },
            "the room's announcements",
            seconds: 3);

        Assert.Equal(toasts, seen);
    }

    [Fact]
    public void TheDungeonSpearsStayUpWhileTheirLeverIsOnAndStrikeAgainEveryTwoSeconds()
    {
        game = GameRun.Boot().StartLevel(3, 5, new Vector2(52, 10.1f)).WaitUntilVulnerable();
        // This one blow is the only time the lever is struck, so the later wounds come from spears
        // that go on working by themselves.
        game.HoldFor(Sideways, 0.15f, -1).Tap("Attack").Run(0.5f);

        game.Hold(Sideways, -1).RunUntil(() => Hero.Position.X < 44, "the hero to walk onto the spears");
        game.Release(Sideways).Run(0.3f);
        // Both readings are total losses from full health. The first must equal one strike; 2.2
        // seconds later, just past one two-second interval, the total must be two strikes and not
        // three.
        int afterFirst = Hero.Health.MaxHealth - Hero.Health.Health;
        game.Run(2.2f);

        Assert.Equal(
            (InteractableVerticalSpikes.DamageAmount, 2 * InteractableVerticalSpikes.DamageAmount),
            (afterFirst, Hero.Health.MaxHealth - Hero.Health.Health));
    }
}
