/*
 * Steps through a list of sentences and shows the current one in the shared dialog bar. When the
 * hero enters the trigger, both he and the bar are given OnPlayerRequestedNextDialogSentence, so
 * either can ask for the next sentence through the same time gate. sentenceIndex runs on past the
 * last sentence to count its repeats; it is kept when the hero leaves and starts over when the
 * component is enabled. Facing is updated every frame, whether or not he is near.
 */
namespace Tamberlow.Game.Level;

/// <summary>A character who turns to the hero and talks, a sentence at a time, while he stands near.</summary>
public class DialogNpcController : Component
{
    private const float StepInterval = 0.2f;

    /// <summary>How many more times the last sentence is shown before the talk starts over.</summary>
    private const int LastSentenceRepeats = 2;

    public CharacterDialogsScriptableObject? DialogsSO;

    private bool colliderTriggered;
    private int sentenceIndex;
    private float nextDialogRequestTime;

    public virtual int Facing
    {
        get => MathF.Sign(SceneObject.LocalScale.X);
        set
        {
            var facing = Math.Sign(value);
            // A sign of 0 means the target is straight above or below; the character then keeps
            // its facing, as a scale of 0 would flatten it.
            if (facing != 0 && facing != Facing)
            {
                SceneObject.LocalScale = SceneObject.LocalScale.ReplaceX(MathF.Abs(SceneObject.LocalScale.X) * facing);
                OnFacingChanged(facing);
            }
        }
    }

    /// <summary>
    /// Stays true during the repeats, and is also true with no sentences, since 0 &gt;= -1.
    /// </summary>
    public bool HasReachedLastSentence => sentenceIndex >= NumSentences - 1;

    private int NumSentences => DialogsSO?.Dialogs.Length ?? 0;

    public void FacePosition(Vector2 position) => Facing = MathF.Sign(position.X - Position.X);

    public void Show()
    {
        colliderTriggered = true;
        if (NumSentences == 0)
            return;

        // With 3 sentences, indexes 3 and 4 both show sentence 2, and the last argument below
        // tells the bar it is repeat 1 or 2.
        var shown = Math.Min(sentenceIndex, NumSentences - 1);
        UICharacterDialogBar.Me.ShowMessageText(
            LocalizationManager.Me.GetLocalizedText(DialogsSO!.Dialogs[shown]),
            SceneObject,
            HasReachedLastSentence,
            OnPlayerRequestedNextDialogSentence,
            shown,
            NumSentences,
            sentenceIndex - shown);
    }

    public void OnPlayerRequestedNextDialogSentence()
    {
        // Requests within 0.2 s of the last accepted one are dropped, so one press that arrives by
        // both ways advances a single step.
        if (nextDialogRequestTime <= Clock.Time && NumSentences > 0)
        {
            nextDialogRequestTime = Clock.Time + StepInterval;
            // The repeats are part of the round: 3 sentences give indexes 0 to 4, then 0 again.
            sentenceIndex = (sentenceIndex + 1) % (NumSentences + LastSentenceRepeats);
            Show();
        }
    }

    protected virtual void OnFacingChanged(int newFacing)
    {
    }

    protected override void OnEnable() => (colliderTriggered, sentenceIndex) = (false, 0);

    protected override void OnUpdate() => UpdateFacing();

    protected override void OnTriggerEnter(Collider other)
    {
        // With nothing to say, the character must not take over the hero's attack button either.
        if (!colliderTriggered && NumSentences > 0 && Utils.IsPlayer(other, out var playerEntity))
        {
            playerEntity.IsInCharacterDialogArea = true;
            playerEntity.DialogNextSentenceButtonPressedAction = OnPlayerRequestedNextDialogSentence;
            Show();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Only a talk begun here is ended here; otherwise an exit could close the bar while it
        // shows another character's words.
        if (SceneObject.IsActive && colliderTriggered && Utils.IsPlayer(other, out var playerEntity))
        {
            playerEntity.IsInCharacterDialogArea = false;
            colliderTriggered = false;
            UICharacterDialogBar.Me.HideMessageText();
        }
    }

    private void UpdateFacing()
    {
        if (PlayerManager.Me.SinglePlayerEntity is { } hero)
            FacePosition(hero.Position);
    }
}
