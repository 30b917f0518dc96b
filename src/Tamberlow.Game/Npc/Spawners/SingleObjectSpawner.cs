namespace Tamberlow.Game.Npc;

/// <summary>Places any one pooled object, mirrored half of the time.</summary>
public sealed class SingleObjectSpawner : SpawnerBase
{
    [TemplateKey] public required string Addressable;
    public bool RandomFlip = true;

    protected override string Key => Addressable;

    protected override void SetUp(SceneObject spawned)
    {
        if (RandomFlip && Rng.Value >= 0.5f)
            spawned.LocalScale *= new Vector2(-1, 1);
    }
}
