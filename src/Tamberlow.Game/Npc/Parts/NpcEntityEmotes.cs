namespace Tamberlow.Game.Npc;

/// <summary>An NPC's speech bubble: the lines it knows, and whether it feels like saying one.</summary>
public sealed class NpcEntityEmotes : EntityComponentBase
{
    private const float CHANCE_TO_SHOW_MESSAGE = 0.3f;
    private const float TIME_TO_SHOW_MESSAGE = 2;
    private const float LongestTimeToShow = 3.5f;
    private const int MIN_TEXT_LENGTH = 10;
    private const int MAX_TEXT_LENGTH = 20;
    private const int TallestTextLength = 60;
    private const float TextMargin = 0.5f;
    private const float ViewMargin = 0.25f;

    /// <summary>How much of the bubble stays over its tail when it slides away from the edge of the view.</summary>
    private const float TailRoom = 0.5f;

    /// <summary>How far under its speaker's feet a bubble hangs when there is no room for it overhead.</summary>
    private const float FeetGap = 0.2f;
    private const float PauseBetweenLines = 5;

    /// <summary>The room left between a bubble and one that it steps clear of.</summary>
    private const float BubbleGap = 0.15f;

    /// <summary>
    /// How much nearer a step aside must be than one up, or the other way round, before a bubble changes from one to
    /// the other, so that it does not flicker between them while its speaker shuffles to and fro.
    /// </summary>
    private const float StepStickiness = 0.5f;
    private const float NEXT_IDLE_SET_DELAY_SECS = 45;
    private const float IdleCheckInterval = 2;
    private static readonly Vector2 SmallestBubble = new(4.2f, 1.3f);
    private static readonly Vector2 LargestBubble = new(4.8f, 2.5f);

    private static float nextIdleEmoteSetTimeAllNPCs;

    private readonly List<Rect> others = [];
    private Vector2 lastStep;

    public WorldText? EmoteText;

    /// <summary>The nine-slice bubble; it grows upward from its pivot.</summary>
    public SpriteRenderer? EmoteImage;
    public SceneObject? EmoteCanvas;
    public string[]? MeleeTaunts = NpcLines.MeleeTaunts;
    public string[]? StunTexts = NpcLines.Stunned;
    public string[]? IdleTexts = NpcLines.Idle;
    public string[]? LostTargetTexts = NpcLines.LostTarget;

    private float lastEmoteSetTime = float.NegativeInfinity;
    private float nextIdleEmoteCheckTime;
    private float emoteHideTime;

    public static bool CanSetIdleEmoteAllNPCs => nextIdleEmoteSetTimeAllNPCs < Clock.Time;
    public bool IsLastEmoteSetTooRecently => Clock.Time < lastEmoteSetTime + PauseBetweenLines;
    public bool IsItTimeToUpdateIdleEmote => nextIdleEmoteCheckTime < Clock.Time;

    private SceneObject? EmoteTextTransform => EmoteText?.SceneObject;

    public override void Initialize() => AdjustFacing(NpcEntity.Facing);

    public override void ResetState() => HideEmote();

    public void SetMeleeTaunts(string[]? lines) => MeleeTaunts = lines;

    public void SetStunTexts(string[]? lines) => StunTexts = lines;

    public void SetIdleTexts(string[]? lines) => IdleTexts = lines;

    public void SetLostTargetTexts(string[]? lines) => LostTargetTexts = lines;

    public void ShowMeleeHitTargetTaunt() => SetEmoteText(MeleeTaunts);

    public void ShowStunnedMessage() => SetEmoteText(StunTexts);

    public void ShowLostTargetText() => SetEmoteText(LostTargetTexts);

    public void ShowIdleText()
    {
        if (CanSetIdleEmoteAllNPCs && SetEmoteText(IdleTexts))
            nextIdleEmoteSetTimeAllNPCs = Clock.Time + NEXT_IDLE_SET_DELAY_SECS;
    }

    public void UpdateIdleText()
    {
        if (!IsItTimeToUpdateIdleEmote)
            return;
        nextIdleEmoteCheckTime = Clock.Time + IdleCheckInterval;
        ShowIdleText();
    }

    /// <summary>Now and then says one of the lines; true when it did.</summary>
    public bool SetEmoteText(string[]? lines)
    {
        if (NpcEntity.IsLifeTimeTooLess || Rng.Value > CHANCE_TO_SHOW_MESSAGE
            || EmoteText == null || EmoteCanvas == null || lines is not { Length: > 0 }
            || NpcEntity.IsFarFromPlayer() || IsLastEmoteSetTooRecently)
        {
            return false;
        }

        var line = Rng.Pick(lines);
        if (string.IsNullOrWhiteSpace(line))
            return false;

        EmoteText.Value = line;
        FitBubble(EmoteText, line.Length);

        // A foe out of sight, or with no room for its bubble to be read, keeps its line to itself.
        if (Placement() == null)
            return false;

        lastEmoteSetTime = Clock.Time;
        emoteHideTime = Clock.Time
            + Utils.Remap(MIN_TEXT_LENGTH, MAX_TEXT_LENGTH, TIME_TO_SHOW_MESSAGE, LongestTimeToShow, line.Length);
        EmoteCanvas.SetActive(true);
        if (EmoteImage != null)
            SpeechBubbles.Current.Add(EmoteImage);
        return true;
    }

    public void HideEmote()
    {
        EmoteCanvas?.SetActive(false);
        if (EmoteImage != null)
            SpeechBubbles.Current.Remove(EmoteImage);
    }

    /// <summary>Cancels the owner's mirroring, so that the text reads left to right.</summary>
    public void AdjustFacing(int newFacing) => EmoteCanvas?.LocalScale = new Vector2(newFacing, 1);

    protected override void OnUpdate()
    {
        if (emoteHideTime <= 0 || Clock.Time < emoteHideTime)
            return;
        emoteHideTime = 0;
        HideEmote();
    }

    /// <summary>
    /// Slides a bubble that sticks out of the view back in along its tail, and hangs it under its speaker's feet when
    /// the top of the view or the HUD leaves it no room overhead, so that it can be read; one that would cover a bubble
    /// shown before it steps clear of it, to one side or above. One that fits nowhere without leaving its speaker is
    /// put away rather than shown cut off.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (EmoteCanvas is not { ActiveSelf: true } || EmoteImage == null)
            return;
        if (Placement() is not var (shift, drop, below))
        {
            emoteHideTime = 0;
            HideEmote();
            return;
        }

        var local = shift / EmoteCanvas.Scale.X;
        var bubble = EmoteImage.SceneObject;
        bubble.LocalPosition = new Vector2(local, -drop);
        EmoteTextTransform?.LocalPosition = new Vector2(local, (EmoteImage.Size.Y / 2) - drop);

        // The tail hangs from the bubble's foot, and under the speaker turns over to point up from its top.
        if (EmoteCanvas.Child("Tail") is { } tail)
        {
            tail.LocalPosition = new Vector2(0, below ? EmoteImage.Size.Y - drop : -drop);
            tail.LocalScale = new Vector2(1, below ? -1 : 1);
        }
    }

    /// <summary>
    /// How far the bubble must slide sideways to lie inside the view and clear of the bubbles before it, how far down
    /// from its place overhead it must go (less than nothing to rise over them), and whether it hangs under its
    /// speaker; null if its tail would not follow or it finds no room.
    /// </summary>
    private (float Shift, float Drop, bool Below)? Placement()
    {
        if (EmoteImage == null || EmoteCanvas == null || Camera.Main is not { } camera)
            return (0, 0, false);

        var view = camera.ViewBounds;
        var size = EmoteImage.Size;
        var halfWidth = size.X / 2;
        var reach = halfWidth + ViewMargin;
        if (view.Width <= 2 * reach)
            return (0, 0, false);

        var (x, y) = (EmoteCanvas.Position.X, EmoteCanvas.Position.Y);
        var shift = Math.Clamp(x, view.Min.X + reach, view.Max.X - reach) - x;
        var slack = halfWidth - TailRoom;

        // The margin may be given up, but not a letter.
        if (MathF.Abs(shift) > slack + ViewMargin)
            return null;

        shift = Math.Clamp(shift, -slack, slack);
        others.Clear();
        SpeechBubbles.Current.CollectAreasBefore(EmoteImage, others);
        var under = y - (SceneObject.Position.Y - FeetGap - size.Y);
        foreach (var drop in (ReadOnlySpan<float>)[0, under])
        {
            var area = new Rect(x + shift - halfWidth, y - drop, size.X, size.Y);
            if (StepClear(area, shift, slack, view, camera) is { } step)
                return (shift + step.X, drop - step.Y, drop > 0);
        }

        return null;
    }

    /// <summary>
    /// The shortest step that takes the bubble clear of those before it and leaves it whole in the view, out from under
    /// the HUD and over its tail: none, to one side of one of them, or up over them.
    /// </summary>
    private Vector2? StepClear(Rect area, float shift, float slack, Rect view, Camera camera)
    {
        Vector2? best = null;
        float Cost(Vector2 step) => step.Length() - (IsLike(step, lastStep) ? StepStickiness : 0);
        void Try(Vector2 step)
        {
            var moved = area.Moved(step);
            if ((best is not { } nearer || Cost(step) < Cost(nearer)) && MathF.Abs(shift + step.X) <= slack
                && view.Contains(moved) && !IsUnderHud(moved, camera) && !MeetsOthers(moved))
            {
                best = step;
            }
        }

        Try(Vector2.Zero);
        if (best is { })
            return lastStep = Vector2.Zero;

        foreach (var other in others)
        {
            Try(new Vector2(other.Min.X - BubbleGap - area.Max.X, 0));
            Try(new Vector2(other.Max.X + BubbleGap - area.Min.X, 0));
        }

        Try(new Vector2(0, Clearance.Lift(area, others, BubbleGap)));
        lastStep = best ?? Vector2.Zero;
        return best;
    }

    /// <summary>Whether two steps go the same way: both up, or both to the same side.</summary>
    private static bool IsLike(Vector2 step, Vector2 other) =>
        (step.Y > 0 && other.Y > 0) || (step.X != 0 && MathF.Sign(step.X) == MathF.Sign(other.X));

    private bool MeetsOthers(Rect area)
    {
        foreach (var other in others)
        {
            if (other.Overlaps(area))
                return true;
        }

        return false;
    }

    /// <summary>Whether an area of the level lies behind any part of the HUD across the top of the screen.</summary>
    private static bool IsUnderHud(Rect area, Camera camera)
    {
        if (UIScreenBase<UIGameHUD>.Me is not { IsVisible: true } hud)
            return false;

        var onScreen = area.Transformed(camera.WorldToScreenMatrix);
        bool Covers(SceneObject? part) =>
            part is { IsActive: true } && part.Get<UiRect>() is { } rect && rect.ScreenRect.Overlaps(onScreen);

        return Covers(hud.Player1Stats.SceneObject) || Covers(hud.CrownsContainer) || Covers(hud.RoundInfo)
            || Covers(hud.GamePausePopupPauseButtonGo) || Covers(hud.GameMessagePopupContainer)
            || (hud.TimerText.Value.Length > 0 && Covers(hud.TimerText.SceneObject));
    }

    private void FitBubble(WorldText text, int length)
    {
        var width = Utils.Remap(MIN_TEXT_LENGTH, MAX_TEXT_LENGTH, SmallestBubble.X, LargestBubble.X, length);
        var height = Utils.Remap(MAX_TEXT_LENGTH, TallestTextLength, SmallestBubble.Y, LargestBubble.Y, length);
        text.MaxWidth = width - TextMargin;

        // Letters are drawn in whole screen pixels, so in some windows they need more room than that.
        height = MathF.Max(height, text.Size.Y + TextMargin);
        EmoteImage?.Size = new Vector2(width, height);
        EmoteTextTransform?.LocalPosition = new Vector2(0, height / 2);
    }
}
