namespace Tamberlow.Game.Npc;

/// <summary>The sounds, effects and tremors that a boss's clips can call at their keyed frames.</summary>
public sealed class BossAnimationEvent : EntityComponentBase
{
    public void PlaySfx(string key) => Utils.PlaySfx(key);

    public void PlayCustomSound(string key) => ((AbilityBoss)SimpleEntity).PlayCustomSound(key);

    /// <summary>Plays an effect at the boss's feet, mirrored when it faces left.</summary>
    public void PlayVfx(string key) => Utils.PlayVfx(key, SimpleEntity.Position, Mirror);

    public void Quake(float force) => SimpleEntity.ShakeCamera(Direction.Up * force);

    private void Mirror(SceneObject? effect)
    {
        if (effect != null && this.Exists())
            effect.LocalScale = new Vector2(SimpleEntity.Facing, 1);
    }
}
