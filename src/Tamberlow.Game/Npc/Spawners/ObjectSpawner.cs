namespace Tamberlow.Game.Npc;

/// <summary>Places a row of pickups, one after another.</summary>
public sealed class ObjectSpawner : Component
{
    private const float MaxDelay = 0.5f;

    [TemplateKey] public required string PickableItemAddressable;

    /// <summary>Offsets from the spawner.</summary>
    public Vector2[] SpawnPoints = [];

    protected override void OnStart()
    {
        if (SpawnPoints.Length > 0)
            StartRoutine(SpawnAll());
    }

    private IEnumerator<Wait> SpawnAll()
    {
        Get<SpriteRenderer>()?.Destroy();

        // The last pickup may arrive after this placeholder has removed itself.
        var level = SceneObject.Parent;
        foreach (var offset in SpawnPoints)
        {
            Utils.GetObjectFromPool(PickableItemAddressable, Position + offset,
                pickup => LevelManager.Me.Adopt(pickup, level));
            yield return Wait.Seconds(Rng.Range(0, MaxDelay));
        }

        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }
}
