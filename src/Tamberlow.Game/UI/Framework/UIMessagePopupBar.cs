/*
 * ShowMessageText either displays a message at once or queues it, depending on MessageState.
 * DisplayMessage fills the bar and starts ShowAndHide, which moves the state through its stages
 * and at the end takes the next message from the queue. OnCreate must have run first, as it finds
 * the canvas group that the fades change.
 */
namespace Tamberlow.Game.UI;

/// <summary>The toast bar: shows short messages one after another, also while the game is paused.</summary>
public sealed class UIMessagePopupBar : Component
{
    private const float LargeMessageVisibleDuration = 3;
    private const float RegularMessageVisibleDuration = 2;
    /// <summary>
    /// Counts only waiting messages: with one on show, three more can wait and a further one is
    /// dropped.
    /// </summary>
    private const int MaxQueueSize = 3;

    public required SceneObject MessagePopupBarGo;
    public required Text MessageText;
    public required UiRect MessageRectTransform;
    public Vector2 LargeMessageSize = new(318.8f, 41.1f);
    public Vector2 RegularMessageSize = new(231.6f, 27.7f);

    private readonly Queue<Message> messageQueue = [];
    private CanvasGroup group = null!;

    public static UIMessagePopupBar Me { get; private set; } = null!;

    public MessageState MessageState { get; private set; }

    public static void ShowMessageTextStatic(string? text) => Me?.ShowMessageText(text);

    public void ShowMessageText(
        string? text, bool useLargeSize = false, bool useLongDuration = false, bool playSfx = true)
    {
        // Blank text is ignored, and messages are discarded, not held back, while the setting
        // hides the interface.
        if (string.IsNullOrWhiteSpace(text) || SettingsManager.Me is { HideUIDuringGameplay: true })
            return;

        var message = new Message(text, useLargeSize, useLongDuration, playSfx);
        // A message that arrives during the fade-out replaces the old one without waiting for it
        // to end.
        if (MessageState is MessageState.Invisible or MessageState.Hiding)
            DisplayMessage(message);
        else if (messageQueue.Count < MaxQueueSize)
            messageQueue.Enqueue(message);
    }

    protected override void OnCreate()
    {
        Me = this;
        MessagePopupBarGo.SetActive(true);
        group = SceneObject.Require<CanvasGroup>();
        group.Alpha = 0;
        MessageText.Value = "";
    }

    private void DisplayMessage(Message message)
    {
        MessageText.Value = message.Text;
        MessageRectTransform.SizeDelta = message.IsLarge ? LargeMessageSize : RegularMessageSize;

        // Either flag gives the longer time, but only IsLarge changes the size of the bar.
        var seconds = message.IsLarge || message.IsLong ? LargeMessageVisibleDuration : RegularMessageVisibleDuration;
        // Ends a fade-out still in progress, which would otherwise go on changing the same alpha
        // and state.
        StopAllRoutines();
        StartRoutine(ShowAndHide(seconds));
        StartRoutine(Tween.Pop(MessageText.SceneObject));
        if (message.PlaysSfx)
            Utils.PlaySfx("Notification");
    }

    /// <summary>
    /// With fades of 0.3 seconds, a regular message takes about 2.6 seconds in all and a long one
    /// 3.6.
    /// </summary>
    private IEnumerator<Wait> ShowAndHide(float seconds)
    {
        MessageState = MessageState.Showing;
        yield return StartRoutine(Tween.FadeInEvenly(group));
        MessageState = MessageState.Visible;
        yield return Wait.RealSeconds(seconds);
        MessageState = MessageState.Hiding;
        yield return StartRoutine(Tween.Run(Tween.FadeSeconds, t => group.Alpha = 1 - t));
        MessageState = MessageState.Invisible;
        // Has to come last, since DisplayMessage stops all routines, this one included.
        if (messageQueue.TryDequeue(out var next))
            DisplayMessage(next);
    }

    private readonly record struct Message(string Text, bool IsLarge, bool IsLong, bool PlaysSfx);
}
