/*
 * Takes a lever-worked trap through rest, attack and down. Trigger starts an attack or lowers the
 * spikes through ChangeState, which resets the timer and plays the matching animation; OnUpdate
 * then times the states. During an attack UpdateAttack probes the collider at intervals, and
 * Strike deals the damage to what is found. The flag collided ends the probing after a hit, until
 * it is cleared.
 */
namespace Tamberlow.Game.Level;

/// <summary>A spike trap worked by a lever. It wounds the hero and kills an enemy outright.</summary>
public sealed class InteractableVerticalSpikes : InteractableTriggerEntityBase
{
    public const int DamageAmount = 35;

    private const float CheckInterval = 0.1f;
    private const float DownSeconds = 1;

    public float DelayAfterAttack = 2;
    public InteractableTypes InteractableType;

    private States state;
    private float stateTimer;
    private ContactFilter filter;
    private float collisionTime;
    private bool collided;
    private SpriteAnimator spriteAnimator = null!;
    private Func<Collider, bool> collisionHandler = null!;

    public enum InteractableTypes
    {
        /// <summary>Strikes once at each change of the lever.</summary>
        AutoToggle,

        /// <summary>Stays up for as long as the lever is on.</summary>
        ManualToggle,
    }

    private enum States
    {
        Rest,
        Attack,
        Down,
    }

    public override void Trigger(bool isOn) =>
        ChangeState(isOn || InteractableType == InteractableTypes.AutoToggle ? States.Attack : States.Down);

    protected override void OnCreate()
    {
        base.OnCreate();
        filter = new ContactFilter(LayerMask.Of(C.LAYER_ENEMY, C.LAYER_PLAYER));
        spriteAnimator = SceneObject.Require<SpriteAnimator>();
        collisionHandler = Strike;
    }

    protected override void OnStart()
    {
        base.OnStart();
        ChangeState(States.Rest);
    }

    protected override void OnUpdate()
    {
        stateTimer += Clock.Delta;
        if (state == States.Attack)
            UpdateAttack();
        else if (state == States.Down && stateTimer > DownSeconds)
            ChangeState(States.Rest);
    }

    private void UpdateAttack()
    {
        // A ManualToggle trap stays in its attack and only clears collided here, so with a delay
        // of 2 a hero who stays on the raised spikes is hit about every 2 seconds. An AutoToggle
        // trap goes down instead.
        if (stateTimer > DelayAfterAttack)
        {
            stateTimer = 0;
            if (InteractableType == InteractableTypes.ManualToggle)
                collided = false;
            else
                ChangeState(States.Down);
        }

        if (!collided && Clock.Time >= collisionTime && Collider2d is not null)
        {
            collisionTime = Clock.Time + CheckInterval;
            // The collider is enabled just for the query and stays off between probes.
            Collider2d.Enabled = true;
            Utils.OverlapCollider(Collider2d, filter, collisionHandler);
            Collider2d.Enabled = false;
        }
    }

    private void ChangeState(States next)
    {
        (state, stateTimer) = (next, 0);
        switch (next)
        {
            case States.Attack:
                collided = false;
                spriteAnimator.Play("Attack", loop: false, startFrame: 0);
                Utils.PlayVfx(LevelEffects.Smoke, Position);
                break;
            case States.Down:
                spriteAnimator.Play("Down", loop: false, startFrame: 0);
                break;
            default:
                spriteAnimator.Play("Idle", loop: true, startFrame: 0);
                Collider2d?.Enabled = false;
                break;
        }
    }

    private bool Strike(Collider victim)
    {
        if (Utils.HasComponent<SimpleEntityHealth>(victim, out var health))
        {
            // An enemy with 80 health left takes 80; a victim that is not an enemy takes
            // DamageAmount.
            var damage = Utils.IsEnemy(victim, out _) ? health.Health : DamageAmount;
            health.Damage(damage, new DamageStats(null, damage, AttackTypes.Spikes));
            Utils.PlaySfx("SwordHit");
            collided = true;
        }

        // False tells the query that it is not done, so one probe can strike several victims
        // although collided is already set.
        return false;
    }
}
