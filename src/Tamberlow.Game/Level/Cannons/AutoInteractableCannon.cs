namespace Tamberlow.Game.Level;

/// <summary>A timed cannon that can hold its fire while it is off screen.</summary>
public sealed class AutoInteractableCannon : TimedCannon
{
    public bool CanUpdateIfInvisible = true;

    public bool CanUpdate() => CanUpdateIfInvisible || SpriteRenderer is not { IsVisible: false };

    protected override void OnUpdate()
    {
        if (CanUpdate())
            CheckTrigger();
    }
}
