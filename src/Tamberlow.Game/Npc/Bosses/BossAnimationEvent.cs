namespace Tamberlow.Game.Npc;

/// <summary>What a boss's clips can call at their keyed frames, besides what every foe's can.</summary>
public sealed class BossAnimationEvent : EntityComponentBase
{
    public void PlaySfx(string key) => Utils.PlaySfx(key);

    public void PlayCustomSound(string key) => ((AbilityBoss)SimpleEntity).PlayCustomSound(key);

    /// <summary>Plays an effect at the boss's feet, mirrored when it faces left.</summary>
    public void PlayVfx(string key) => Utils.PlayVfx(key, SimpleEntity.Position, Mirror);

    public void Quake(float force) => SimpleEntity.ShakeCamera(Direction.Up * force);

    /// <summary>Opens the parry window, in which no hit topples the ogre, without yet letting a hit stun him.</summary>
    public void Brace()
    {
        NpcEntity.NpcEntityCombat.IsMeleeAttackParryable = false;
        NpcEntity.NpcEntityCombat.IsInParryWindow = true;
    }

    public void InviteParry()
    {
        NpcEntity.NpcEntityCombat.IsMeleeAttackParryable = true;
        NpcEntity.NpcEntityCombat.SetParryWindow(true);
    }

    private void Mirror(SceneObject? effect)
    {
        if (effect != null && this.Exists())
            effect.LocalScale = new Vector2(SimpleEntity.Facing, 1);
    }
}
