namespace Tamberlow.Game.Entities;

/// <summary>A prop that leaves remains when it breaks.</summary>
public class BreakableEntity : SimpleEntity
{
    [TemplateKey] public string? DeathPrefab;

    protected override void OnStart()
    {
        base.OnStart();
        Utils.Preload(DeathPrefab);
    }

    // Lets the flash and squash of a hit fade again.
    protected override void OnLateUpdate() => SimpleEntityView?.UpdateGeneralSprite();

    public override void OnDied()
    {
        if (GameManager.Me.IsGameActive && !string.IsNullOrWhiteSpace(DeathPrefab))
            Utils.GetObjectFromPool(DeathPrefab, Position, LevelManager.Me.OnDungeonObjectLoadedHandler);
        base.OnDied();
    }
}
