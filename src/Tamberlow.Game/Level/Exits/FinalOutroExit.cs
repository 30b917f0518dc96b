namespace Tamberlow.Game.Level;

/// <summary>
/// The way out of the final outro, back to the main menu. Its ring only opens once the wizard has said his last
/// line, so that a hero who runs straight up the hall does not walk out through the ending's words.
/// </summary>
public class FinalOutroExit : ExitArea
{
    /// <summary>What shows of the ring, hidden until it opens.</summary>
    public SceneObject? Ring;

    private DialogNpcController? speaker;

    public bool IsOpen { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        (IsOpen, speaker) = (false, null);
        Ring?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (IsOpen)
        {
            base.OnUpdate();
            return;
        }

        // The wizard is placed by a spawner, so he is looked for until he has come.
        speaker ??= Stage.Current.Find<DialogNpcController>();
        if (speaker is not { HasReachedLastSentence: true })
            return;

        IsOpen = true;
        Ring?.SetActive(true);
        Utils.PlayVfx(LevelEffects.Puff, Position);
        Utils.PlaySfx("Portal");
    }

    protected override void Leave()
    {
        Utils.PlaySfx("OstrevaneLaugh");
        GameStateTransitionsManager.Me.FinalOutroExit();
    }
}
