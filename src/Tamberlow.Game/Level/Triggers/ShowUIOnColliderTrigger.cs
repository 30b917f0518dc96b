/*
 * Fades a child's CanvasGroup in when the hero enters the trigger and out when he leaves. Each
 * handler stops the running routines before it starts its own, so two fades never compete for the
 * alpha. colliderTriggered records that a visit was accepted, and state how far the hint has come.
 * With destroyAfterTime set, the finished fade-in goes on to count down, fade out and destroy the
 * sign, and isBeingDestroyed shuts out the handlers meanwhile.
 */
namespace Tamberlow.Game.Level;

/// <summary>
/// A hint that fades in while the hero stands at its sign. Hints appear only on the Story difficulty.
/// </summary>
public sealed class ShowUIOnColliderTrigger : Component
{
    [SoundKey] public string ShowSfx = "SecretRevealed";

    public float ReplaySfxAfterSeconds;
    public bool PlayVfxOnShow;

    [Setting] private float fadeDuration = 0.5f;
    [Setting] private bool destroyOnExit;
    [Setting] private bool destroyAfterTime = false;
    [Setting] private float destroyTime;

    private SceneObject itemUI = null!;
    private CanvasGroup? canvas;
    private bool colliderTriggered;
    private State state;
    private bool isBeingDestroyed;
    private bool sfxPlayed;
    private float nextSfxPlayTime;

    private enum State
    {
        Invisible,
        Showing,
        Hiding,
        Visible,
    }

    public void Show()
    {
        // Returns before colliderTriggered is set, so the exit from a refused visit is ignored as
        // well.
        if (isBeingDestroyed || GameManager.Me.CurrentDifficulty != GameDifficulty.StoryNormal)
            return;

        StopAllRoutines();
        colliderTriggered = true;
        // A hint that is fully visible is left alone; one caught in mid-fade starts its fade-in
        // again from 0.
        if (state != State.Visible && canvas is not null)
            StartRoutine(ShowItemUI(canvas));
    }

    protected override void OnCreate()
    {
        // The first child found wins: a device without a layout of its own falls back to UI, and a
        // sign without that fails on creation.
        itemUI = (Utils.IsMobileDevice() ? SceneObject.Child("UI.Mobile") : null)
            ?? (Utils.IsNintendoSwitch() ? SceneObject.Child("UI.Switch") : null)
            ?? SceneObject.Child("UI")
            ?? throw new InvalidOperationException("A hint sign needs a child named UI.");
        canvas = itemUI.Get<CanvasGroup>();
    }

    protected override void OnEnable()
    {
        colliderTriggered = isBeingDestroyed = false;
        StopAllRoutines();
        // A routine stopped in mid-fade leaves its alpha and state behind, so both are put back
        // here.
        Hide();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!colliderTriggered && Utils.IsPlayer(other, out _))
            Show();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Once the countdown has begun, leaving must not reach StopAllRoutines, which would end
        // the countdown too.
        if (!SceneObject.IsActive || !colliderTriggered || isBeingDestroyed || !Utils.IsPlayer(other, out _))
            return;

        StopAllRoutines();
        colliderTriggered = false;
        if (state != State.Invisible && canvas is not null)
            StartRoutine(HideItemUI(canvas));
    }

    private IEnumerator<Wait> ShowItemUI(CanvasGroup group)
    {
        itemUI.SetActive(true);
        PlayShowEffects();
        state = State.Showing;
        // With 0.1 s frames and a 0.5 s fade, alpha runs 0, 0.2, 0.4 and so on but stays below 1,
        // which is set after the loop. A fadeDuration of 0 skips the loop and its division.
        for (var t = 0f; t < fadeDuration; t += Clock.Delta)
        {
            group.Alpha = t / fadeDuration;
            yield return Wait.Frame;
        }

        group.Alpha = 1;
        state = State.Visible;
        if (!destroyAfterTime)
            yield break;

        isBeingDestroyed = true;
        // Counts down the setting itself, so a sign that is enabled again part-way has only the
        // remaining time left.
        for (; destroyTime > 0; destroyTime -= Clock.Delta)
            yield return Wait.Frame;

        // HideItemUI destroys the sign only if this is set, so it comes before the start.
        destroyOnExit = true;
        StartRoutine(HideItemUI(group));
    }

    private IEnumerator<Wait> HideItemUI(CanvasGroup group)
    {
        state = State.Hiding;
        for (var t = 0f; t < fadeDuration; t += Clock.Delta)
        {
            group.Alpha = 1 - (t / fadeDuration);
            yield return Wait.Frame;
        }

        Hide();
        if (destroyOnExit)
            SceneObject.Destroy();
    }

    private void Hide()
    {
        canvas?.Alpha = 0;
        itemUI.SetActive(false);
        state = State.Invisible;
    }

    private void PlayShowEffects()
    {
        if (!PlayVfxOnShow)
            return;

        Utils.PlayVfx(LevelEffects.Smoke, itemUI.Position);
        // The first show may always play. Later ones need a ReplaySfxAfterSeconds above 0 and that
        // much time gone by: with 10, a sound at 5 s keeps the sign silent until after 15 s.
        var mayPlay = !sfxPlayed || (ReplaySfxAfterSeconds > 0 && nextSfxPlayTime < Clock.Time);
        if (mayPlay && !string.IsNullOrWhiteSpace(ShowSfx))
        {
            Utils.PlaySfx(ShowSfx);
            sfxPlayed = true;
            nextSfxPlayTime = Clock.Time + ReplaySfxAfterSeconds;
        }
    }
}
