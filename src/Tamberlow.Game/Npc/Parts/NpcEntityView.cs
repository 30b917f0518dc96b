namespace Tamberlow.Game.Npc;

/// <summary>Chooses an NPC's clip from what it is doing, and shows its idle, hurt and stunned looks.</summary>
public sealed class NpcEntityView : EntityView
{
    private const float Fade = 0.1f;

    public float HitAngle = 30;

    private int lastFacingDirWhileRunning;
    private int lastFacingDirWhileWalking;

    public NpcEntitySpriteSorter NpcEntitySpriteSorter { get; private set; } = null!;

    private NpcEntity Npc => NpcEntity!;

    protected override void OnCreate()
    {
        base.OnCreate();
        NpcEntitySpriteSorter = SpriteHolder.Require<NpcEntitySpriteSorter>();
        NpcEntitySpriteSorter.Initialize();
    }

    public override void SetStunView() => Npc.NpcEntityAnimationHelper.ShowHurtHead();

    /// <summary>Fades to the clip, unless it is the one already playing.</summary>
    public void Play(string animation) => PlayAnim(animation, Fade, canPlaySameAnim: false);

    public void StandUpright() => SetSpriteHolderZRotation(0);

    public void LeanForward() => SetSpriteHolderZRotation(MovementRotationAngleZ);

    public void SetIdle()
    {
        if (Npc.NpcEntityCombat.IsStunned)
            Npc.NpcEntityAnimationHelper.ShowHurtHead();
        else
            Npc.NpcEntityAnimationHelper.ShowNormalHead();
        SetIdleAnimation();
    }

    public void SetIdleAnimation() => Play(Npc.NpcEntityCombat.IdleAnimation);

    public void SetHitStateZRotation()
    {
        SetSpriteHolderZRotationImmediate(HitAngle);
        StandUpright();
    }

    public void UpdateAnimation()
    {
        NpcEntityMovement movement = Npc.NpcEntityMovement;
        if (Npc.IsAirborne)
        {
            if (movement.Speed.Y > 0)
                Play("Jump");
            else
                PlayUpright("Fall");
        }
        else if (Npc.IsIdle)
        {
            PlayUpright(Npc.NpcEntityCombat.IdleAnimation);
        }
        else if (movement.FallDueToGravity)
        {
            if (Npc.IsRunning)
                PlayLeaning("Run", ref lastFacingDirWhileRunning);
            else if (Npc.IsWalking)
                PlayLeaning("Walk", ref lastFacingDirWhileWalking);
        }
    }

    private void PlayUpright(string animation)
    {
        if (!IsLastAnim(animation))
            StandUpright();
        Play(animation);
    }

    private void PlayLeaning(string animation, ref int lastFacing)
    {
        if (!IsLastAnim(animation) || lastFacing != Npc.Facing)
        {
            lastFacing = Npc.Facing;
            LeanForward();
        }

        Play(animation);
    }
}
