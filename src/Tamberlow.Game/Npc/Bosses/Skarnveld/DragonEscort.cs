namespace Tamberlow.Game.Npc;

/// <summary>Has the dragon rise when its master appears, and fall when he does.</summary>
public sealed class DragonEscort : Component
{
    public required Entity Master;

    private bool hasRisen;

    protected override void OnUpdate()
    {
        if (hasRisen == (Master.Exists() && Master.IsLive))
            return;
        hasRisen = !hasRisen;
        Require<Animator>().CrossFade(hasRisen ? "Rise" : "Fall", EntityView.DefaultTransition);
    }
}
