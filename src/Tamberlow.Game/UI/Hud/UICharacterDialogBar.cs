/*
 * Swaps the words at once for each sentence ShowMessageText is given, and fades the bar in only
 * when it is not up already. The state goes from Showing to Visible when a fade in ends, and from
 * Hiding to Invisible when a fade out ends. A press on the bar runs the callback stored with the
 * latest sentence, while OnUpdate keeps the arrow over the speaker as he moves.
 */
namespace Tamberlow.Game.UI;

/// <summary>The speech bar of the talking characters: one sentence at a time, with an arrow at the speaker.</summary>
public sealed class UICharacterDialogBar : Component, IPointerDownHandler
{
    public required SceneObject MessagePopupBarGo;
    public required Text MessageText;
    public required UITransformScaleAnimateCoroutine MessageTextAnimator;
    public required Text SentenceCountText;
    public required Text EllipsisText;
    public required SceneObject DownArrowGo;
    public required SceneObject NextSentenceArrowGo;

    private CanvasGroup group = null!;
    private MessageState messageState;
    private Routine? fadeCoroutine;

    public static UICharacterDialogBar Me { get; private set; } = null!;

    public SceneObject? CharacterGo { get; private set; }

    public Action? NextDialogRequested { get; private set; }

    /// <summary>
    /// Counts the fade in as up, so a sentence that arrives during it does not start the fade
    /// again.
    /// </summary>
    private bool IsUp => messageState is MessageState.Showing or MessageState.Visible;

    public void ShowMessageText(
        string? text,
        SceneObject characterGo,
        bool isLastSentence,
        Action? nextDialogRequested,
        int sentenceIndex,
        int numSentences,
        int numTimesAtLastSentence)
    {
        // Stored before the check for blank text, so a blank sentence still changes what a press
        // will run, while the old words stay.
        NextDialogRequested = nextDialogRequested;
        if (string.IsNullOrWhiteSpace(text))
            return;

        MessageText.Value = text;
        CharacterGo = characterGo;
        Utils.SetPositionX(DownArrowGo, characterGo);
        NextSentenceArrowGo.SetActive(!isLastSentence);
        EllipsisText.SceneObject.SetActive(isLastSentence);
        // Shrinks with each return to the last sentence: "(..)" for 1, "(.)" for 2, and nothing
        // for 0 or from 3 on.
        EllipsisText.Value = numTimesAtLastSentence switch
        {
            1 => "(..)",
            2 => "(.)",
            _ => "",
        };
        SentenceCountText.Value = $"{sentenceIndex + 1}/{numSentences}";
        // The words are in place by now, but a hidden HUD gets no fade, no scaling and no sound.
        if (SettingsManager.Me.HideUIDuringGameplay)
            return;

        if (!IsUp)
        {
            UIGameHUD.Me.ShowTimerText(false);
            Fade(MessageState.Showing, FadeIn);
        }

        MessageTextAnimator.AnimateScale();
        var isRepeat = isLastSentence && numTimesAtLastSentence > 0;
        // The index is tested first, so a dialog of a single sentence plays its opening sound on
        // repeats too.
        Utils.PlaySfx(sentenceIndex <= 0 ? "OstrevaneTalk" : isRepeat ? "Notification" : "Ostrevane");
    }

    public void HideMessageText()
    {
        if (IsUp)
            Fade(MessageState.Hiding, FadeOut);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        // Presses during a fade are dropped, so a sentence cannot be skipped before the bar is
        // fully shown.
        if (messageState == MessageState.Visible)
            NextDialogRequested?.Invoke();
    }

    protected override void OnCreate()
    {
        Me = this;
        group = SceneObject.Require<CanvasGroup>();
    }

    protected override void OnStart()
    {
        MessagePopupBarGo.SetActive(true);
        group.Alpha = 0;
        group.BlocksPointer = false;
        MessageText.Value = "";
        EllipsisText.SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (IsUp && CharacterGo.Exists())
            Utils.SetPositionX(DownArrowGo, CharacterGo);
    }

    private void Fade(MessageState state, Action<float> apply)
    {
        // Set before BlocksPointer, which takes its value from IsUp and so from this state.
        messageState = state;
        group.BlocksPointer = IsUp;
        fadeCoroutine?.Stop();
        fadeCoroutine = StartRoutine(Tween.Run(Tween.FadeSeconds, apply));
    }

    private void FadeIn(float progress)
    {
        group.Alpha = progress;
        if (progress >= 1)
            messageState = MessageState.Visible;
    }

    private void FadeOut(float progress)
    {
        group.Alpha = 1 - progress;
        if (progress >= 1)
        {
            // The timer stays away until the bar is fully gone, undoing what ShowMessageText did
            // when it came up.
            UIGameHUD.Me.ShowTimerText(true);
            messageState = MessageState.Invisible;
        }
    }
}
