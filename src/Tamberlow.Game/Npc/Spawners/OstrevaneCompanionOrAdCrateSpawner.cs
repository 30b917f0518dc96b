namespace Tamberlow.Game.Npc;

/// <summary>Places the wizard companion once he has been freed, and until then the crate that holds him.</summary>
public sealed class OstrevaneCompanionOrAdCrateSpawner : SpawnerBase
{
    [TemplateKey] public required string AdCrateAddressable;
    [TemplateKey] public required string OstrevaneCompanionAddressable;

    protected override string Key => IsFreed ? OstrevaneCompanionAddressable : AdCrateAddressable;

    private static bool IsFreed => GameManager.Me.HasUnlockedCompanionForCurrentSession;

    protected override void SetUp(SceneObject spawned)
    {
        if (IsFreed)
            LevelEffects.PuffOver(spawned.Position);
        else if (spawned.TryGet(out CrateAdEntity? crate))
            crate.AddressableToSpawn = OstrevaneCompanionAddressable;
    }
}
