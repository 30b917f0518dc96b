/*
 * Runs a pooled corpse: OnCreate records the rest pose and switches the physics off, Initialize
 * switches it on and throws the body, and ResetRagdoll restores the pose on the way out of the
 * pool and back into it. Meanwhile OnUpdate counts down a random lifetime and searches around the
 * chest; an enemy, or an obstacle once the grace time is over, ends the body with a reward.
 * Strikes by the player come in through OnPreDamageReceived, which throws it again and may pay
 * out. A throw is SetForce followed by ApplyForce, which share the force field.
 */
namespace Tamberlow.Game.Entities;

/// <summary>A slain enemy's jointed body. The hero can bat it about for loot, and it bowls others over.</summary>
public sealed class RagdollEntity : SimpleEntity
{
    /// <summary>What a flying body does to whoever it meets.</summary>
    public const int ImpactDamage = 35;
    public const float ImpactRadius = 1;

    private const float ObstacleGraceTime = 2;
    private const int MinThrow = 8;
    private const int MaxThrowExclusive = 10;

    public SceneObject? ChestBone;
    public SpawnRandomObjects? ObstacleHitRewards;
    public SpawnRandomObjects? PlayerAttackedRewards;
    public int MaxPlayerAttackRewards = 3;
    public float PlayerAttackRewardsChance = 1;

    /// <summary>Carries the collider that strikes hit; it is kept on the chest as the body tumbles.</summary>
    public SceneObject? RagdollMeleeTossColliderTransform;
    public bool BecomeInvincibleOnHit = true;
    public float InvincibleTimeOnHit = 0.5f;
    public Vector2 Force = new(30, 30);
    public ForceMode ForceMode = ForceMode.Impulse;
    public float TimeInSecsMin = 6;
    public float TimeInSecsMax = 10;

    [Setting] private RigidBody? rb = null;
    private List<Collider> Colliders = [];
    private List<RigidBody> RigidBody2Ds = [];
    private List<HingeJoint> HingeJoints = [];
    /// <summary>
    /// Index i means the same bone here, in both pose arrays and in RigidBody2Ds. ResetRagdoll
    /// relies on that, so none of them may be sorted or filtered alone.
    /// </summary>
    private SceneObject[] RagdollTransforms = [];
    private Vector2[] ragdollTransformsPositions = [];
    private float[] ragdollTransformsRotations = [];
    private int numPlayerAttackRewards;
    private float invincibleTimer;
    private float waitTime;
    private float minTimeBeforeCollidingWithObstacles;
    private long nextCollisionCheckFrame;
    private Vector2Int force;
    private LayerMask enemyObstacleLayerMask;
    private Func<Collider, bool>? collisionHandler;

    /// <summary>Fixed by the template: mirroring jointed bodies would tear them apart.</summary>
    public override int Facing
    {
        get => base.Facing;
        set { }
    }

    public override Vector2 DamageVfxPosition => DeathVfxPosition;

    public override Vector2 DeathVfxPosition => ChestBone?.Position ?? base.DeathVfxPosition;

    /// <summary>
    /// An offset from Position, not a place in the level: with the chest at (12, 5) and Position at
    /// (10, 4) it is (2, 1). SpawnObjects receives Position separately.
    /// </summary>
    public override Vector2 RewardDebrisSpawnPosition => DeathVfxPosition - Position;

    /// <summary>The hit of a body flying into something.</summary>
    public static void BowlOver(SimpleEntity victim) =>
        victim.Health.Damage(ImpactDamage, new DamageStats(null, ImpactDamage, AttackTypes.Ragdoll));

    protected override void OnCreate()
    {
        Colliders = GetAllInChildren<Collider>(includeInactive: true);
        RigidBody2Ds = GetAllInChildren<RigidBody>(includeInactive: true);
        HingeJoints = GetAllInChildren<HingeJoint>(includeInactive: true);
        RagdollTransforms = [.. RigidBody2Ds.Select(body => body.SceneObject)];
        // Local values are kept, so the pose can be restored wherever the body is placed next.
        ragdollTransformsPositions = [.. RagdollTransforms.Select(bone => bone.LocalPosition)];
        ragdollTransformsRotations = [.. RagdollTransforms.Select(bone => bone.LocalRotation)];
        EnableRagdoll(false);
        enemyObstacleLayerMask = LayerMask.Of(C.LAYER_ENEMY, C.LAYER_OBSTACLES);
        base.OnCreate();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        waitTime = Rng.Range(TimeInSecsMin, TimeInSecsMax);
        // The first search for victims waits until the frame after the body is enabled.
        nextCollisionCheckFrame = Clock.Frame + 1;
        numPlayerAttackRewards = 0;
        minTimeBeforeCollidingWithObstacles = Clock.Time + ObstacleGraceTime;
    }

    /// <summary>Brings the body to life and throws it backwards.</summary>
    public override void Initialize()
    {
        // OnCreate and ResetRagdoll leave the bodies unsimulated, so they are switched on before
        // the force is applied.
        EnableRagdoll(true);
        SetForce(-Facing);
        ApplyForce();
    }

    public override void OnGetFromPoolBeforeCallback()
    {
        base.OnGetFromPoolBeforeCallback();
        ResetRagdoll();
    }

    public override void OnBeforeReturnToPool()
    {
        base.OnBeforeReturnToPool();
        ResetRagdoll();
    }

    public override void OnPreDamageReceived(DamageStats damageStats)
    {
        // Strikes from anyone but the player are ignored, as are those inside the pause after the
        // last accepted one. A strike at 10.0 with the default 0.5 blocks others until 10.5.
        if (!damageStats.IsAttackerPlayer || invincibleTimer > Clock.Time)
            return;

        invincibleTimer = Clock.Time + InvincibleTimeOnHit;
        // The body flies the way the attacker faces; without an attacker it goes backwards, as in
        // Initialize.
        SetForce(damageStats.Attacker?.Facing ?? -Facing);
        ApplyForce();
        Utils.PlaySfx(DamageSfx);
        Utils.PlayVfx(DamageVfx, DamageVfxPosition);

        // The throw and effects above happen whether or not the roll succeeds. A failed roll pays
        // nothing and does not count towards the limit.
        if (Rng.Value > PlayerAttackRewardsChance)
            return;
        PlayerAttackedRewards?.SpawnObjects(Position, RewardDebrisSpawnPosition);
        // Counts successful rolls, even when no reward spawner is set. With the default limit of
        // 3, the third one also ends the body.
        if (++numPlayerAttackRewards >= MaxPlayerAttackRewards)
            Kill();
    }

    public void EnableRagdoll(bool enable)
    {
        foreach (var body in RigidBody2Ds)
            body.Simulated = enable;
        foreach (var collider in Colliders)
            collider.Enabled = enable;
        foreach (var joint in HingeJoints)
            joint.Enabled = enable;
    }

    public void ResetRagdoll()
    {
        // Physics goes off before the bones are moved, and speeds are zeroed so that the last
        // tumble does not carry over into the next use. The toss collider is moved last because it
        // copies the chest's restored pose.
        EnableRagdoll(false);
        for (var i = 0; i < RagdollTransforms.Length; i++)
        {
            RagdollTransforms[i].LocalPosition = ragdollTransformsPositions[i];
            RagdollTransforms[i].LocalRotation = ragdollTransformsRotations[i];
            RigidBody2Ds[i].Velocity = Vector2.Zero;
            RigidBody2Ds[i].AngularVelocity = 0;
        }

        KeepTossColliderOnChest();
    }

    /// <summary>
    /// Draws each part from 8 up to the exclusive bound of 10, so 8 or 9. A direction of -1 gives
    /// an x of -8 or -9, while y stays positive. Nothing moves until ApplyForce is called.
    /// </summary>
    public void SetForce(int direction) => force = new Vector2Int(
        direction * Rng.Range(MinThrow, MaxThrowExclusive), Rng.Range(MinThrow, MaxThrowExclusive));

    public void ApplyForce() => rb?.AddForce(new Vector2(force.X, force.Y), ForceMode);

    protected override void OnUpdate()
    {
        waitTime -= Clock.Delta;
        // A body whose time has run out is killed without a last search, so it hits nobody in that
        // frame.
        if (waitTime < 0)
        {
            Kill();
        }
        else if (ChestBone != null && Clock.Frame >= nextCollisionCheckFrame)
        {
            nextCollisionCheckFrame = Clock.Frame + 1;
            Utils.OverlapCircle(ChestBone.Position, ImpactRadius, enemyObstacleLayerMask,
                collisionHandler ??= OnCollided);
        }
    }

    protected override void OnPhysicsStep() => KeepTossColliderOnChest();

    private void KeepTossColliderOnChest()
    {
        if (RagdollMeleeTossColliderTransform == null || ChestBone == null)
            return;
        RagdollMeleeTossColliderTransform.Position = ChestBone.Position;
        RagdollMeleeTossColliderTransform.LocalRotation = ChestBone.LocalRotation;
    }

    private bool OnCollided(Collider collider)
    {
        // Enemies are tested first and count at once; the grace time holds back obstacles only, so
        // a body thrown beside a wall does not end immediately.
        if (Utils.IsEnemy(collider, out NpcEntity? enemy))
            BowlOver(enemy);
        else if (!Utils.IsObstacle(collider) || Clock.Time < minTimeBeforeCollidingWithObstacles)
            return false;

        ObstacleHitRewards?.SpawnObjects(Position, RewardDebrisSpawnPosition);
        Kill();
        return false;
    }
}
