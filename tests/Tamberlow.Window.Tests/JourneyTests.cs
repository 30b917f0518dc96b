/*
 * Plays whole journeys in a windowed game by keyboard and by touch, asking the game what it shows
 * and the desktop what it sounds like. Game and test run side by side, so nearly every step is a
 * wait: Await repeats a question until the answer fits, and Confirm steers the selection to a
 * control, presses Return and awaits the next screen. The sound is judged by the peaks of twenty
 * slices a second.
 */
using System.Globalization;
using Tamberlow.Game.Core;

namespace Tamberlow.Window.Tests;

public sealed class JourneyTests : IDisposable
{
    private const int SlicesPerSecond = 20;
    private const int Audible = 1200;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test meets the saved data of
    /// another.
    /// </summary>
    private readonly VirtualDesktop desktop = new() { HasSound = true };

    public void Dispose() => desktop.Dispose();

    [WindowFact]
    public void ANewPlayerWithOnlyAKeyboardWinsALevelShopsAndFindsItAllNextTime()
    {
        desktop.OpenWatchedGame();
        PassTheAgeGate();
        Confirm("Story", then: "StoryIntro");
        Confirm("Skip", then: "GameHUD");

        desktop.Hold("Right");
        Await("screen", "GameOver");
        desktop.Release("Right");
        Confirm("Home", then: "Shop");

        // The first confirmation picks the skin in the shop, and the second pays for it; both
        // leave the shop open.
        Confirm("Skin.Bargain", then: "Shop");
        Confirm("BuyWithCoins", then: "Shop");
        Await("skin", "Skin.Bargain");
        Assert.Equal(0, desktop.Program.Terminate());

        // The second start finds the age, skin, coins and level that the first one saved, and so
        // opens on the main menu.
        desktop.OpenWatchedGame();
        Await("screen", "MainMenu");
        Await("skin", "Skin.Bargain");
        Await("coins", "50");
        Await("level", "Level:1-2");
    }

    [WindowFact]
    public void AFingerStartsTheStoryAndRunsTheHeroToTheExit()
    {
        desktop.OpenWatchedGame("--target", "phone");
        PassTheAgeGate();
        desktop.Ask("tap Story");
        Await("screen", "StoryIntro");
        desktop.Ask("tap Skip");
        Await("screen", "GameHUD");

        // The inner question returns the centre of the right-hand button as "x y", which completes
        // the touch command.
        desktop.Ask("touch " + desktop.Ask("game right"));

        Await("screen", "GameOver");
    }

    [WindowFact]
    public void MusicFadesForAPauseEffectsPlayWithoutItAndBothCanBeSwitchedOff()
    {
        desktop.OpenWatchedGame();
        PassTheAgeGate();
        AwaitMusic();
        Confirm("Story", then: "StoryIntro");
        Confirm("Skip", then: "GameHUD");
        AwaitMusic();

        // The track fades in as it starts, and on a busy machine is still doing so when it is first heard.
        Await("volume", FormattableString.Invariant($"{MusicManager.MAX_VOL}"));
        // Listening clears the log, so it must begin just before the pause for the record to hold
        // the whole fade.
        desktop.Ask("game listen");
        desktop.Press("Escape");
        AwaitSilence();

        // A busy machine bunches the game's frames and the device's mixing apart, so the fade is judged on the game's
        // own clock: a second long, frame by frame, never louder again.
        var fade = Volumes(desktop.Ask("game heard"));
        // Frames at full volume and at zero are left out, which leaves the fade itself to be
        // counted and timed.
        var falling = fade.Where(frame => frame.Volume is > 0 and < MusicManager.MAX_VOL).ToList();
        // The volumes must equal their own descending order, so a single frame louder than the one
        // before it fails.
        Assert.Equal(fade.Select(frame => frame.Volume).OrderDescending(), fade.Select(frame => frame.Volume));
        Assert.InRange(falling.Count, 25, 60);
        Assert.InRange(falling[^1].Time - falling[0].Time, 0.9f, MusicManager.FADE_DURATION);
        desktop.Press("Escape");
        AwaitMusic();

        desktop.OpenWatchedGame();
        Await("screen", "MainMenu");
        Confirm("Settings", then: "Options");
        Confirm("Music", then: "Options");
        AwaitSilence();
        // With the music off, moving the selection must still be heard, which tells the effects
        // apart from the music.
        Assert.True(LoudestDuring(() => desktop.Press("Down Up")) > Audible / 2);
        Confirm("Sound", then: "Options");
        AwaitSilence();
        // Exactly zero can be asked for because PeakOf turns the device's faint hiss into zero.
        Assert.Equal(0, LoudestDuring(() => desktop.Press("Down Up Escape")));
    }

    /// <summary>
    /// All of the last twenty slices, a full second, must be loud, so a single effect cannot pass
    /// for music.
    /// </summary>
    private void AwaitMusic() =>
        Eventually.Equal(SlicesPerSecond, () => Peaks().TakeLast(SlicesPerSecond).Count(peak => peak > Audible));

    private void AwaitSilence() => Eventually.Equal(0, () => Peaks().TakeLast(SlicesPerSecond / 2).Max());

    /// <summary>
    /// Waits until more than two seconds of sound have been recorded since the start, so that an
    /// effect which reaches the device late is still caught.
    /// </summary>
    private int LoudestDuring(Action action)
    {
        int start = Peaks().Length;
        action();
        Eventually.Passes(() => Assert.True(Peaks().Length > start + SlicesPerSecond * 2));
        return Peaks()[start..].Max();
    }

    private static List<(float Time, float Volume)> Volumes(string heard) =>
    [
        .. heard.Split(' ').Select(frame => frame.Split(':')).Select(frame =>
            (float.Parse(frame[0], CultureInfo.InvariantCulture), float.Parse(frame[1], CultureInfo.InvariantCulture))),
    ];

    private int[] Peaks() => [.. desktop.Slices(SlicesPerSecond).Select(PeakOf)];

    // The device dithers, so its silence is a hiss of a step or two.
    private static int PeakOf(short[] slice) => slice.Max() is > 2 and var peak ? peak : 0;

    private void PassTheAgeGate()
    {
        Await("selected", "AgeSlider");
        desktop.Press("Right");
        Confirm("AgeOk", then: "MainMenu");
    }

    private void Await(string question, string answer) =>
        Eventually.Equal(answer, () => desktop.Ask("game " + question));

    /// <summary>
    /// The route is asked for anew on each attempt and just its first button is pressed. The
    /// assertion then fails until the control is selected, which makes Eventually try again, so the
    /// selection moves a step at a time and recovers if the screen changes. At the goal or without
    /// a route the answer is empty, and nothing is pressed.
    /// </summary>
    private void Confirm(string control, string then)
    {
        Eventually.Passes(() =>
        {
            if (desktop.Ask("game way " + control).Split(' ') is [not "" and var arrow, ..])
                desktop.Press(arrow);
            Assert.Equal(control, desktop.Ask("game selected"));
        });
        desktop.Press("Return");
        Await("screen", then);
    }
}
