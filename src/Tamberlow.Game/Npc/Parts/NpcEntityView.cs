/*
 * Turns the NPC's state into a clip and a tilt of its sprites. UpdateAnimation picks the clip, and
 * PlayUpright or PlayLeaning sets the tilt only when the clip or the facing has changed, then
 * hands over to Play. The head is handled apart from the clip, through NpcEntityAnimationHelper.
 */
namespace Tamberlow.Game.Npc;

/// <summary>Chooses an NPC's clip from what it is doing, and shows its idle, hurt and stunned looks.</summary>
public sealed class NpcEntityView : EntityView
{
    public float HitAngle = 30;

    /// <summary>
    /// The facing for which the run last leaned; walking keeps its own, so each gait notices a turn
    /// by itself.
    /// </summary>
    private int lastFacingDirWhileRunning;
    private int lastFacingDirWhileWalking;

    public NpcEntitySpriteSorter NpcEntitySpriteSorter { get; private set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        NpcEntitySpriteSorter = SpriteHolder.Require<NpcEntitySpriteSorter>();
        NpcEntitySpriteSorter.Initialize();
    }

    public override void SetStunView() => NpcEntity.NpcEntityAnimationHelper.ShowHurtHead();

    /// <summary>Fades to the clip, unless it is the one already playing.</summary>
    public void Play(string animation) => PlayAnim(animation, DefaultTransition, canPlaySameAnim: false);

    public void StandUpright() => SetSpriteHolderZRotation(0);

    public void LeanForward() => SetSpriteHolderZRotation(MovementRotationAngleZ);

    public void SetIdle()
    {
        if (NpcEntity.NpcEntityCombat.IsStunned)
            NpcEntity.NpcEntityAnimationHelper.ShowHurtHead();
        else
            NpcEntity.NpcEntityAnimationHelper.ShowNormalHead();
        SetIdleAnimation();
    }

    public void SetIdleAnimation() => Play(NpcEntity.NpcEntityCombat.IdleAnimation);

    public void SetHitStateZRotation()
    {
        // The order matters: the tilt jumps to HitAngle first, and then the ordinary setter is
        // asked to bring it back to 0.
        SetSpriteHolderZRotationImmediate(HitAngle);
        StandUpright();
    }

    public void UpdateAnimation()
    {
        var movement = NpcEntity.NpcEntityMovement;
        // Being airborne is tested first, so it wins over idling and moving. A rising NPC keeps
        // its present tilt, while a falling one is straightened.
        if (NpcEntity.IsAirborne)
        {
            if (movement.Speed.Y > 0)
                Play("Jump");
            else
                PlayUpright("Fall");
        }
        else if (NpcEntity.IsIdle)
        {
            PlayUpright(NpcEntity.NpcEntityCombat.IdleAnimation);
        }
        else if (movement.FallDueToGravity)
        {
            if (NpcEntity.IsRunning)
                PlayLeaning("Run", ref lastFacingDirWhileRunning);
            else if (NpcEntity.IsWalking)
                PlayLeaning("Walk", ref lastFacingDirWhileWalking);
        }
    }

    private void PlayUpright(string animation)
    {
        // Must be asked before Play, which would make this clip the last one and hide the change.
        if (!IsLastAnim(animation))
            StandUpright();
        Play(animation);
    }

    private void PlayLeaning(string animation, ref int lastFacing)
    {
        // A turn within the same clip also needs a new lean, though Play will then leave the clip
        // running.
        if (!IsLastAnim(animation) || lastFacing != NpcEntity.Facing)
        {
            lastFacing = NpcEntity.Facing;
            LeanForward();
        }

        Play(animation);
    }
}
