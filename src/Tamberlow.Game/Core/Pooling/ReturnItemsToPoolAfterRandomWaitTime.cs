/*
 * Draws a lifetime on enabling, counts it down per frame, and at zero plays the sound and effect
 * before parking the object.
 */
namespace Tamberlow.Game.Core;

/// <summary>Gives a pooled object a random lifetime each time it is handed out.</summary>
public sealed class ReturnItemsToPoolAfterRandomWaitTime : Component
{
    public float TimeInSecsMin = 3;
    public float TimeInSecsMax = 5;
    [SoundKey] public string? DestroySfx;
    [TemplateKey] public string? DestroyVfx;
    public Vector2 DeathVfxOffset;

    private float waitTime;

    public void ReturnToPool()
    {
        Utils.PlaySfx(DestroySfx);
        Utils.PlayVfx(DestroyVfx, Position + DeathVfxOffset);
        Utils.ReturnToPool(SceneObject);
    }

    protected override void OnEnable() => waitTime = Rng.Range(TimeInSecsMin, TimeInSecsMax);

    protected override void OnUpdate()
    {
        // The wait stays at or below zero after it runs out, so the return is not repeated until
        // enabling draws a new one.
        if (waitTime <= 0)
            return;

        waitTime -= Clock.Delta;
        if (waitTime <= 0)
            ReturnToPool();
    }
}
