/*
 * Runs the life of one buff: ApplyBuff stores the attacker, the target and the time left and asks
 * for the particle effect, UpdateBuff counts down and moves the effect along, and RemoveBuff ends
 * it. Subclasses add their behaviour through OnBuffApplied, OnBuffTick and OnBuffRemoved. The
 * effect arrives through the OnVfxLoaded callback, so IsActive also decides whether a late one is
 * kept.
 */
namespace Tamberlow.Game.Entities;

/// <summary>A timed effect on an entity, with a particle effect that follows it while it lasts.</summary>
public abstract class BuffBase(string? vfxPath, Vector2 vfxOffset)
{
    private const float InfoTextHeight = 2.5f;

    protected Entity? attackerOwnerEntity;
    protected SimpleEntity? targetEntity;
    protected float duration;
    protected float remainingTime;

    private readonly string? buffVfxPath = vfxPath;
    private SceneObject? activeVfx;

    public bool IsActive { get; protected set; }

    public virtual void ApplyBuff(Entity? attacker, SimpleEntity? target, float duration)
    {
        if (!target.Exists())
        {
            Utils.ConsoleLogError("Attempted to apply buff to null target");
            return;
        }

        if (duration < 0)
        {
            Utils.ConsoleLogWarning("Negative buff duration provided, defaulting to 0");
            duration = 0;
        }

        ReleaseVfx();
        attackerOwnerEntity = attacker;
        targetEntity = target;
        this.duration = remainingTime = duration;
        // Must be set before PlayVfx and OnBuffApplied: OnVfxLoaded gives back an effect that
        // arrives while this is false, and a hook that calls RemoveBuff would skip the clean-up.
        IsActive = true;
        Utils.PlayVfx(buffVfxPath, target.Position + vfxOffset, OnVfxLoaded);
        OnBuffApplied(target);
    }

    public virtual void UpdateBuff(float deltaTime)
    {
        if (!IsActive)
            return;

        remainingTime -= deltaTime;
        // Expiry is tested before the tick, so the frame that uses up the time does not tick; a
        // duration of 0 ends at the first update.
        if (!targetEntity.Exists() || remainingTime <= 0)
        {
            RemoveBuff();
            return;
        }

        if (activeVfx.Exists())
            activeVfx.Position = targetEntity.Position + vfxOffset;
        OnBuffTick();
    }

    public virtual void RemoveBuff()
    {
        ReleaseVfx();
        if (!IsActive)
            return;
        // The hook runs while targetEntity is still set, so overrides can use it.
        OnBuffRemoved();
        targetEntity = null;
        IsActive = false;
    }

    protected virtual void ShowInfoText(string text, Color startColor, Color endColor)
    {
        if (targetEntity is { IsNpc: true, Collider2d: not null })
            Utils.ShowInfoText(targetEntity.AboveHead(InfoTextHeight), text, startColor, endColor);
    }

    protected virtual void OnBuffApplied(SimpleEntity target)
    {
    }

    protected virtual void OnBuffTick()
    {
    }

    protected virtual void OnBuffRemoved()
    {
    }

    private void OnVfxLoaded(SceneObject? vfx)
    {
        // After a second ApplyBuff two loads can be under way; the effect already held goes back
        // to the pool before its reference is lost.
        ReleaseVfx();
        activeVfx = vfx;
        if (!IsActive)
            ReleaseVfx();
    }

    private void ReleaseVfx()
    {
        if (activeVfx.Exists())
            Utils.ReturnToPool(activeVfx);
        activeVfx = null;
    }
}
