using Tamberlow.Game.Tests.Npc;

namespace Tamberlow.Game.Tests.UI;

/// <summary>What floats up over a fight and what the foes say there are drawn clear of one another.</summary>
public sealed class ReadableFightTests
{
    /// <summary>How deep two boxes may run into each other, in screen pixels, and still both be read.</summary>
    private const float FewPixels = 3;

    private const int Strikes = 5;
    private const int FramesBetweenStrikes = 12;
    private const float ShuffleStep = 0.05f;

    // In the mines every number of a flurry on a talking foe used to start at the top of his bubble, in one clump that
    // "Stunned!" vanished under.
    [Fact]
    public void EveryNumberOfAFlurryOnATalkingFoeAndTheWordStunnedCanBeRead()
    {
        using var game = Bout.Start().ShieldHero();
        var foe = game.Foe("Skeleton.Miner", 1.5f);
        var bubble = foe.NpcEntityEmotes.EmoteImage!;
        game.RunUntil(() => foe.NpcEntityEmotes.SetEmoteText(["That was almost cute!"]), "the foe to speak");
        game.RunUntil(() => foe.Combat.IsInParryWindow, "the wind-up");

        List<string> cameUp = [];
        HashSet<FloatingText> live = [];
        var worst = (Depth: 0f, What: "");
        for (var strikes = 0; cameUp.Count(text => text.StartsWith('-')) < Strikes; strikes++)
        {
            Assert.True(strikes < 3 * Strikes, $"Only {cameUp.Count} texts came up from {strikes} strikes.");
            game.Tap("Attack");
            for (var frame = 0; frame < FramesBetweenStrikes; frame++, game.Step())
            {
                Assert.True(bubble.IsLive, "The bubble went before the flurry ended.");
                var texts = game.FindAll<FloatingText>().Where(text => text.Text.Color.A > 0).ToHashSet();
                cameUp.AddRange(texts.Except(live).Select(text => text.Text.Value));
                live = texts;

                // Pickup counts are kept apart from one another by their own scatter.
                List<(string What, Rect Area)> drawn =
                    [.. texts.Select(text => (text.Text.Value, text.Text.Bounds)), ("the bubble", bubble.Bounds)];
                var counts = game.FindAll<CoinText>().Select(count =>
                    (What: $"the count {count.Text.Value}", Area: count.Image.Bounds.Union(count.Text.Bounds)));
                var pairs = drawn.SelectMany((a, i) => drawn.Skip(i + 1).Concat(counts), (a, b) => (a, b));
                foreach (var (a, b) in pairs)
                {
                    if (Overlap(a.Area, b.Area) > worst.Depth)
                        worst = (Overlap(a.Area, b.Area), $"{a.What} and {b.What}");
                }
            }
        }

        Assert.Contains("Stunned!", cameUp);
        Assert.True(worst.Depth <= FewPixels, $"{worst.What} overlap by {worst.Depth:0} screen pixels.");
    }

    // In the mines' first wave the miners come on shoulder to shoulder, and one's bubble was drawn over another's.
    [Theory]
    [InlineData(0.4f)]
    [InlineData(1.5f)]
    [InlineData(3.5f)]
    public void TwoFoesTalkingSideBySideShowBothBubblesWhole(float apart)
    {
        using var game = Bout.Start().ShieldHero();
        var foes = TwoTalkingFoes(game, 3, 3 + apart);

        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            var bubbles = foes.Select(foe => foe.NpcEntityEmotes.EmoteImage!).ToList();
            Assert.All(bubbles, bubble => Assert.True(bubble.IsLive, "A bubble was put away."));
            Assert.InRange(Overlap(bubbles[0].Bounds, bubbles[1].Bounds), 0, FewPixels);
            var view = Camera.Main!.ViewBounds;
            Assert.All(bubbles, bubble => Assert.Equal(bubble.Bounds, bubble.Bounds.Intersection(view)));
        }
    }

    // Foes shuffle to and fro in a fight; a bubble stepping clear of another's must not flick from beside it to over it
    // and back with each shuffle.
    [Fact]
    public void ABubbleBesideAnotherStaysPutWhileItsSpeakerShuffles()
    {
        using var game = Bout.Start().ShieldHero();
        var foes = TwoTalkingFoes(game, 3, 6.5f);
        var (first, second) = (foes[0].NpcEntityEmotes.EmoteImage!, foes[1].NpcEntityEmotes.EmoteImage!);
        var shuffler = foes[1].SceneObject;
        bool IsOver() => second.Bounds.Min.Y > first.Bounds.Max.Y;
        void Shuffle(float by)
        {
            shuffler.Position = shuffler.Position.AddX(by);
            game.Step();
        }

        while (!IsOver())
        {
            Assert.True(shuffler.Position.X > first.Bounds.Center.X, "The bubble never stepped over the other.");
            Shuffle(-ShuffleStep);
        }

        var changes = 0;
        for (var shuffle = 0; shuffle < 20; shuffle++)
        {
            var wasOver = IsOver();
            Shuffle(shuffle % 2 == 0 ? 2 * ShuffleStep : -2 * ShuffleStep);
            changes += IsOver() == wasOver ? 0 : 1;
        }

        Assert.Equal(0, changes);
    }

    /// <summary>Two miners that stand where they are put, so far to the hero's right, each saying a line.</summary>
    private static NpcEntity[] TwoTalkingFoes(GameRun game, float first, float second)
    {
        var foes = new[] { game.Foe("Skeleton.Miner", first), game.Foe("Skeleton.Miner", second) };
        foreach (var foe in foes)
        {
            foe.IsFrozen = true;
            foe.NpcEntityEmotes.SetIdleTexts(null);
        }

        foreach (var (foe, line) in foes.Zip(["Where's my pet rock?", "Is that all you've got?"]))
            game.RunUntil(() => foe.NpcEntityEmotes.SetEmoteText([line]), "the foe to speak");
        return foes;
    }

    /// <summary>How deep two areas run into each other on the screen, in pixels.</summary>
    private static float Overlap(Rect a, Rect b)
    {
        var shared = a.Intersection(b).Size * Camera.Main!.PixelsPerUnit;
        return MathF.Min(shared.X, shared.Y);
    }
}
