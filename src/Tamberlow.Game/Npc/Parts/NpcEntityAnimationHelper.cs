namespace Tamberlow.Game.Npc;

/// <summary>Swaps an NPC's normal face for its hurt one.</summary>
public sealed class NpcEntityAnimationHelper : EntityComponentBase
{
    public Sprite? HeadNormal;
    public Sprite? HeadHurt;
    public SpriteRenderer? HeadSpriteRenderer;

    // The rig is switched off while the hero is far away, and has to pick its clip up again.
    protected override void OnEnable()
    {
        if (!NpcEntity.IsLifeTimeTooLess)
            NpcEntity.NpcEntityView.ResetLastAnimPlayed();
    }

    public override void ResetState() => ShowNormalHead();

    public void ShowNormalHead() => Show(HeadNormal);

    public void ShowHurtHead() => Show(HeadHurt);

    private void Show(Sprite? head)
    {
        if (HeadSpriteRenderer != null && HeadNormal != null)
            HeadSpriteRenderer.Sprite = head;
    }
}
