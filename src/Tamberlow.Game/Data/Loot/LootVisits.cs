namespace Tamberlow.Game.Data;

/// <summary>Has the wizard call with loot for as long as the level that holds it is loaded.</summary>
public sealed class LootVisits : Component
{
    protected override void OnEnable() => LootManager.Me.Initialize();

    protected override void OnDisable()
    {
        if (LootManager.Me.Exists())
            LootManager.Me.Unload();
    }
}
