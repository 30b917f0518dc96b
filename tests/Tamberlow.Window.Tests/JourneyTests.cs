namespace Tamberlow.Window.Tests;

public sealed class JourneyTests : IDisposable
{
    private readonly VirtualDesktop desktop = new();

    public void Dispose() => desktop.Dispose();

    [WindowFact]
    public void A_new_player_with_only_a_keyboard_wins_a_level_shops_and_finds_it_all_next_time()
    {
        desktop.OpenWatchedGame();
        PassTheAgeGate();
        Confirm("Story", then: "StoryIntro");
        Confirm("Skip", then: "GameHUD");

        desktop.Hold("Right");
        Await("screen", "GameOver");
        desktop.Release("Right");
        Confirm("Home", then: "Shop");

        Confirm("Skin.Bargain", then: "Shop");
        Confirm("BuyWithCoins", then: "Shop");
        Await("skin", "Skin.Bargain");
        Assert.Equal(0, desktop.Program.Terminate());

        desktop.OpenWatchedGame();
        Await("screen", "MainMenu");
        Await("skin", "Skin.Bargain");
        Await("coins", "50");
        Await("level", "Level:1-2");
    }

    [WindowFact]
    public void A_finger_starts_the_story_and_runs_the_hero_to_the_exit()
    {
        desktop.OpenWatchedGame("--target", "phone");
        PassTheAgeGate();
        desktop.Ask("tap Story");
        Await("screen", "StoryIntro");
        desktop.Ask("tap Skip");
        Await("screen", "GameHUD");

        desktop.Ask("touch " + desktop.Ask("game right"));

        Await("screen", "GameOver");
    }

    private void PassTheAgeGate()
    {
        Await("selected", "AgeSlider");
        desktop.Press("Right");
        Confirm("AgeOk", then: "MainMenu");
    }

    private void Await(string question, string answer) =>
        Eventually.Equal(answer, () => desktop.Ask("game " + question));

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
