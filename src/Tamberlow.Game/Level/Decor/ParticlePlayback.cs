namespace Tamberlow.Game.Level;

/// <summary>Returns a pooled effect to the pool once its particles have died out.</summary>
public sealed class ParticlePlayback : Component
{
    private ParticleEmitter emitter = null!;

    protected override void OnCreate()
    {
        emitter = SceneObject.Require<ParticleEmitter>();
        emitter.Stopped += OnParticlesStopped;
    }

    protected override void OnDisable() => emitter.Stop(withChildren: true, clear: true);

    private void OnParticlesStopped()
    {
        if (IsLive)
            Utils.ReturnToPool(SceneObject);
    }
}
