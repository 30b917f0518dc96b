namespace Tamberlow.Game.Level;

/// <summary>A gate of bars: solid while down, passable while up.</summary>
public sealed class InteractableBarDoor : InteractableTriggerEntityBase
{
    public States StartState;

    private SpriteAnimator spriteAnimator = null!;

    public enum States
    {
        Down,
        Up,
    }

    public States State { get; private set; }

    public override void Trigger(bool isOn) => ToggleState(isOn);

    public void ToggleState(bool isOn) => ChangeState(isOn ? States.Up : States.Down);

    protected override void OnCreate()
    {
        base.OnCreate();
        spriteAnimator = SceneObject.Require<SpriteAnimator>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ChangeState(StartState);

        // Animators wait while off screen, so without a still frame the gate would move when it is first seen.
        spriteAnimator.Play(StartState == States.Down ? "DownStatic" : "UpStatic", loop: false, startFrame: 0);
    }

    private void ChangeState(States state)
    {
        State = state;
        spriteAnimator.Play(state == States.Up ? "Up" : "Down", loop: false, startFrame: 0);
        Collider2d!.Enabled = state == States.Down;
        PlaySfx();
        if (state == States.Down)
            Utils.PlayVfx(LevelEffects.Smoke, Collider2d.Bounds.Center);
    }

    private void PlaySfx()
    {
        if (!IsJustEnabled)
            Utils.PlaySfx("Gate", this);
    }
}
