namespace Tamberlow.Game.Data;

/// <summary>A drop table: what may burst out of something, how likely each thing is, and how many.</summary>
public sealed class SpawnRandomObjects : DataAsset
{
    public Vector2 force2DXRange = new(-5, 5);
    public Vector2 force2DYRange = new(2, 3);
    public Vector2 SpawnObjectOffset = new(0, 1);
    public int NumObjectsMin = 2;

    /// <summary>The first count that is never drawn.</summary>
    public int NumObjectsMax = 3;

    [TemplateKey] public string[] objectKeys = [];

    /// <summary>The weight of the key at the same index.</summary>
    public float[] probabilities = [];

    /// <summary>The chance that the table drops anything at all.</summary>
    public float RewardProbability = 1;

    public void SpawnObjects(Vector2 spawnPos, Vector2 spawnOffset) =>
        SpawnObjectsManualCount(spawnPos, spawnOffset, NumObjectsMin, NumObjectsMax);

    public void SpawnObjectsManualCount(Vector2 spawnPos, Vector2 spawnOffset, int numObjectsMin, int numObjectsMax)
    {
        if (!ItemSpawnerManager.Me.Exists() || (RewardProbability < 1 && Rng.Value > RewardProbability))
            return;
        ItemSpawnerManager.Me.SpawnObjects(numObjectsMin, numObjectsMax, probabilities, objectKeys,
            spawnPos, spawnOffset, force2DXRange, force2DYRange);
    }
}
