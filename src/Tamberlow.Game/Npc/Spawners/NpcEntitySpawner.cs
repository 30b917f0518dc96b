namespace Tamberlow.Game.Npc;

/// <summary>Places one enemy, optionally with another health or, for a bobbing one, another bob.</summary>
public sealed class NpcEntitySpawner : SpawnerBase
{
    [TemplateKey] public required string EntityAddressable;

    // Each is used when above 0.
    public int OverrideHealth;
    public float OscillateSineDistanceY;
    public float OscillateSineSpeed;

    protected override string Key => EntityAddressable;

    protected override void SetUp(SceneObject spawned)
    {
        if (OverrideHealth > 0 && spawned.TryGet(out SimpleEntityHealth? health))
            health.Health = health.MaxHealth = health.GetScaledMaxHealth(OverrideHealth);

        if (OscillateSineDistanceY <= 0 || !spawned.TryGet(out OscillatePositionSine? bob))
            return;
        bob.from.Y = -OscillateSineDistanceY;
        bob.to.Y = OscillateSineDistanceY;
        if (OscillateSineSpeed > 0)
            bob.speed = OscillateSineSpeed;
    }
}
