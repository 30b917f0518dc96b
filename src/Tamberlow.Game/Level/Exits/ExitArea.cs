namespace Tamberlow.Game.Level;

/// <summary>An area that fires once when the hero's hit box touches it in play; enabling it arms it again.</summary>
public abstract class ExitArea : Component
{
    private Collider myCollider = null!;
    private ContactFilter filter;
    private bool isTriggered;
    private Func<Collider, bool>? collisionHandler;

    protected override void OnCreate()
    {
        myCollider = Require<Collider>();
        filter = new ContactFilter(LayerMask.Of(C.LAYER_PLAYER_SELF_HITBOX));
    }

    protected override void OnEnable() => isTriggered = false;

    protected override void OnUpdate() =>
        Utils.OverlapCollider(myCollider, filter, collisionHandler ??= HandleGroundCollisionAndCheckIsDone);

    /// <summary>Does nothing outside play, where the flow would not follow and the exit would be spent.</summary>
    public void TriggerExit()
    {
        if (!GameManager.Me.IsGameActive)
            return;

        isTriggered = true;
        Leave();
    }

    public bool HandleGroundCollisionAndCheckIsDone(Collider collider)
    {
        if (isTriggered)
            return false;

        TriggerExit();
        return true;
    }

    protected abstract void Leave();
}
