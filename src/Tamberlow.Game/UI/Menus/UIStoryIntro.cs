/*
 * Runs the story as a routine that uncovers the text letter by letter and then leaves the screen.
 * OnScreenShown clears both flags before StartStory, which would otherwise refuse to start after
 * an earlier skip. The next button only sets skipRequested, which WriteStory polls; the skip
 * button and the end of the story share one exit, SkipButtonClicked.
 */
namespace Tamberlow.Game.UI;

/// <summary>Types out the opening story before the very first level.</summary>
public sealed class UIStoryIntro : UIScreenBase<UIStoryIntro>
{
    private const float StartDelay = 1.4f;
    private const float LetterSeconds = 0.06f;
    private const float LinePause = 0.6f;
    private const float FinalPause = 6f;

    public required SceneObject NextButton;
    public required SceneObject SkipButton;

    [Setting] private Text storyTextbox = null!;

    [Setting, TextId]
    private List<string> storyLines =
        ["intro_story_0", "intro_story_1", "intro_story_2", "intro_story_3", "intro_story_4", "intro_story_5"];

    /// <summary>
    /// Lets the exit run once per showing, however often the skip button is pressed; only
    /// OnScreenShown clears it.
    /// </summary>
    private bool isSkipping;
    private bool skipRequested;
    private Routine? writeStoryCoroutine;

    public override void OnScreenShown()
    {
        base.OnScreenShown();
        isSkipping = false;
        skipRequested = false;
        ResetStoryCoroutine();
        StartStory();
    }

    public void NextButtonClicked() => skipRequested = true;

    public void SkipButtonClicked()
    {
        if (isSkipping)
            return;

        isSkipping = true;
        ResetStoryCoroutine();
        GameStateTransitionsManager.Me.StoryIntroExit();
    }

    public void ResetStoryCoroutine()
    {
        writeStoryCoroutine?.Stop();
        writeStoryCoroutine = null;
    }

    /// <summary>The typing runs on the screen itself, so that leaving the screen ends it.</summary>
    public void StartStory()
    {
        storyTextbox.Value = "";
        if (!isSkipping)
            writeStoryCoroutine = StartRoutine(WriteStory());
    }

    private IEnumerator<Wait> WriteStory()
    {
        // The whole story is laid out first and then uncovered, so no word jumps to the next row half typed.
        var lines = storyLines.ConvertAll(LocalizationManager.Me.GetLocalizedText);
        storyTextbox.Value = string.Join('\n', lines);
        storyTextbox.MaxVisibleCharacters = 0;
        yield return Wait.Seconds(StartDelay);
        foreach (var line in lines)
        {
            for (var letter = 0; letter < line.Length; letter++)
            {
                storyTextbox.MaxVisibleCharacters++;
                Utils.PlaySfx("TextType");
                // After a press on next, the rest of the line is uncovered without waiting between
                // letters.
                if (!skipRequested)
                    yield return Wait.Seconds(LetterSeconds);
            }

            // Counts the line break that joins two lines. For "abc" and "de" the count goes from 3
            // to 4 here, so the next step uncovers the "d".
            storyTextbox.MaxVisibleCharacters++;
            // The press that hurried the line is used up here, so the pause still takes place; the
            // second reset keeps a press during the pause from hurrying the next line.
            skipRequested = false;
            yield return PauseUnlessHurried(LinePause);
            skipRequested = false;
        }

        yield return PauseUnlessHurried(FinalPause);
        SkipButtonClicked();
    }

    private Wait PauseUnlessHurried(float seconds)
    {
        var end = Clock.Time + seconds;
        return Wait.Until(() => skipRequested || Clock.Time >= end);
    }
}
