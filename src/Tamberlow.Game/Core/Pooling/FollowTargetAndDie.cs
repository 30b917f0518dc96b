/*
 * Moves the effect to its target's position plus a fixed offset in late update, and runs one of
 * two clocks: lifeTimer while the target exists and is active, destroyTimer otherwise. Whichever
 * reaches its limit parks the effect. Initialize zeroes both, so a reused effect needs that call
 * at each hand-out.
 */
namespace Tamberlow.Game.Core;

/// <summary>Keeps a pooled effect on a moving object, and parks it a while after that object is gone.</summary>
public sealed class FollowTargetAndDie : Component
{
    public SceneObject? Target;
    public float DurationBeforeDestroy = 2;
    public float MaxLifeTime = 60;

    private float destroyTimer;
    private float lifeTimer;
    private Vector2 offset;

    public void Initialize(SceneObject? target, Vector2 trailVFXOffset)
    {
        Target = target;
        offset = trailVFXOffset;
        destroyTimer = 0;
        lifeTimer = 0;
        if (target.Exists())
            SceneObject.Position = target.Position + offset;
    }

    public void SetTargetNull() => Target = null;

    public void Die() => Utils.ReturnToPool(SceneObject);

    protected override void OnLateUpdate()
    {
        if (Target.Exists() && Target.IsActive)
        {
            SceneObject.Position = Target.Position + offset;
            CountTowardsDeath(ref lifeTimer, MaxLifeTime);
        }
        else
        {
            CountTowardsDeath(ref destroyTimer, DurationBeforeDestroy);
        }
    }

    private void CountTowardsDeath(ref float timer, float limit)
    {
        // A spent timer stays at its limit, so later frames do not call Die again through it until
        // Initialize.
        if (timer >= limit)
            return;

        timer += Clock.Delta;
        if (timer >= limit)
            Die();
    }
}
