/*
 * Each frame the pet runs its sound timers, looks for a target, and then either chases that target
 * or returns to its place beside the hero. Chase has priority, and Follow runs only when Chase
 * reports nothing to pursue. An attack plays a clip if there is an animator and otherwise fires at
 * once; the projectile is set up in a callback once it has been loaded. Joining the hero is tried
 * on enabling and repeated each frame until he exists. Straying too far from him drops the target
 * for a while, so the pet comes back.
 */
namespace Tamberlow.Game.Entities;

/// <summary>A companion that follows the hero and shoots at enemies that come near.</summary>
public sealed class PetEntity : SimpleEntity
{
    /// <summary>
    /// Must stay below AttackDistance, or a pet that has stopped at this distance would be out of
    /// range to shoot.
    /// </summary>
    public const float DISTANCE_FROM_ENEMY = 7;
    private const float AttackDistance = 9;
    private const float AttackInterval = 4;
    private const float FollowDistance = 0.2f;
    private const float TargetSearchInterval = 1;
    private const float LeashCheckInterval = 0.5f;
    private const float LeashTime = 1.5f;
    private const float SpawnSfxDelay = 0.2f;
    private const float MinIdleSfxInterval = 20;
    private const float MaxIdleSfxInterval = 40;
    private const int SideViewSortingOrder = 11;

    public float MaxDistanceFromPlayer = 8;
    public float Speed = 5;
    [SoundKey] public string? SpawnSfx;
    [SoundKey] public string? IdleSfx;
    [SoundKey] public string? AttackSfx;
    public float AttackSfxChance = 0.25f;
    public bool IgnoreDefaultMovementLogic;
    public bool SetSortingGroupInTopDownView;
    public bool IsOstrevane;
    public bool CanFindTarget = true;
    [TemplateKey] public string? ProjectileAddressable;
    public int ProjectileAttackPower = 10;
    public float ProjectileSpeed = 5;
    public SceneObject? GunPos;

    [Setting] private Animator? animator = null;
    /// <summary>
    /// While the clock has not passed this, Chase refuses any target, even one newly found.
    /// </summary>
    private float ignoreTargetTillTime;
    private float nextIgnoreTargetCheckTime;
    private float nextTargetCheckTime;
    private float nextAttackTime;
    private float spawnSfxTimer;
    private float idleSfxTime;
    private PlayerEntity? playerEntity;
    private ContactFilter contactFilter;
    private bool addedToPlayerPetsList;
    /// <summary>
    /// Created at the first shot and reused, so later shots allocate no new delegate.
    /// </summary>
    private Action<SceneObject?>? onProjectileLoaded;

    public SimpleEntityTarget SimpleEntityTarget { get; private set; } = null!;
    public PetEntityGroundMovement? PetEntityGroundMovement { get; private set; }
    public bool HasAnimator => animator != null;
    public bool HasGroundMovement => PetEntityGroundMovement != null;

    protected override void OnCreate()
    {
        base.OnCreate();
        SimpleEntityTarget = Require<SimpleEntityTarget>();
        PetEntityGroundMovement = Get<PetEntityGroundMovement>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Zero makes the first target search, leash check and attack due at once when the pet is
        // enabled again.
        ignoreTargetTillTime = nextIgnoreTargetCheckTime = nextTargetCheckTime = nextAttackTime = 0;
        spawnSfxTimer = 0;
        addedToPlayerPetsList = false;
        // Without this the idle time left from an earlier use could already be past, and the sound
        // would play in the first frame.
        ScheduleIdleSfx();
        SimpleEntityTarget.ResetTarget();
        PlayAnim("Idle");
        Initialize();
    }

    protected override void OnStart()
    {
        base.OnStart();
        SimpleEntityTarget.SetTargetLayerMask(LayerMask.Of(C.LAYER_ENEMY));
        // Built once and given to each projectile this pet launches.
        contactFilter = new ContactFilter(ProjectileEntity.GetDamageLayerMaskWithoutPlayer());
        Utils.Preload(ProjectileAddressable);
    }

    public override void Initialize()
    {
        // Comes before the sorting test, since that returns early for pets that keep their own
        // sorting.
        JoinHero();
        if (!SetSortingGroupInTopDownView || GetInChildren<SortingGroup>() is not { } group)
            return;

        var isTopDown = GameManager.Me.IsTopDownView;
        group.SortingLayer = isTopDown ? C.SORTING_LAYER_PLAYER_PETS_TOPDOWN : C.SORTING_LAYER_PLAYER_PETS;
        group.SortingOrder = isTopDown ? 0 : SideViewSortingOrder;
    }

    public void PlayAnim(string key) => animator?.CrossFade(key, EntityView.DefaultTransition);

    /// <summary>
    /// Fires one projectile from GunPos, or from the pet's own position if there is none.
    /// PlayAttackAnimation calls this only for a pet without an animator; with one it starts the
    /// clip and fires nothing itself.
    /// </summary>
    public void RangedAttack()
    {
        Utils.PlaySfx("CastSpell", this);
        Utils.LaunchProjectile(ProjectileAddressable, onProjectileLoaded ??= OnProjectileLoaded,
            GunPos?.Position ?? Position);
        if (Rng.Value < AttackSfxChance)
            Utils.PlaySfx(AttackSfx, this);
    }

    protected override void OnUpdate()
    {
        UpdateSounds();
        // The flag turns off the target search and attacks as well as movement, but sounds and
        // joining the hero go on.
        if (!IgnoreDefaultMovementLogic)
        {
            UpdateTarget();
            if (!Chase() && playerEntity.Exists())
                Follow(playerEntity);
        }

        if (!addedToPlayerPetsList)
            JoinHero();
    }

    private void JoinHero()
    {
        playerEntity = PlayerManager.Me.SinglePlayerEntity;
        if (!playerEntity.Exists())
            return;
        playerEntity.PlayerEntityPets.AddPet(this);
        // Set only after the hero has accepted the pet; until then OnUpdate keeps trying.
        addedToPlayerPetsList = true;
    }

    private void ScheduleIdleSfx() => idleSfxTime = Clock.Time + Rng.Range(MinIdleSfxInterval, MaxIdleSfxInterval);

    private void UpdateSounds()
    {
        // The timer stops once it reaches the delay, so the spawn sound plays once for each
        // enabling.
        if (spawnSfxTimer < SpawnSfxDelay)
        {
            spawnSfxTimer += Clock.Delta;
            if (spawnSfxTimer >= SpawnSfxDelay)
                Utils.PlaySfx(SpawnSfx);
        }

        if (idleSfxTime < Clock.Time)
        {
            Utils.PlaySfx(IdleSfx);
            ScheduleIdleSfx();
        }
    }

    /// <summary>
    /// Two separate timers run here: a search each second and a leash check each half second. The
    /// search comes first, so a target found beyond the leash is dropped in the same frame if that
    /// check is due.
    /// </summary>
    private void UpdateTarget()
    {
        if (CanFindTarget && nextTargetCheckTime < Clock.Time)
        {
            SimpleEntityTarget.CheckForEnemyWithOverlapCircle();
            nextTargetCheckTime = Clock.Time + TargetSearchInterval;
        }

        if (!playerEntity.Exists() || Clock.Time < nextIgnoreTargetCheckTime)
            return;

        nextIgnoreTargetCheckTime = Clock.Time + LeashCheckInterval;
        if (Vector2.Distance(Position, playerEntity.Position) > MaxDistanceFromPlayer)
        {
            // Clearing the target is not enough, as the next search could pick the same enemy
            // again; the 1.5 seconds give the pet time to fly back.
            ignoreTargetTillTime = Clock.Time + LeashTime;
            SimpleEntityTarget.ResetTarget();
        }
    }

    /// <summary>
    /// True means a living target is being pursued, even in frames without a move or a shot, and
    /// keeps the pet from drifting back to the hero.
    /// </summary>
    private bool Chase()
    {
        var target = SimpleEntityTarget.Target;
        if (!target.Exists() || ignoreTargetTillTime >= Clock.Time)
            return false;

        if (target.Health.IsDead || !target.IsLive)
        {
            SimpleEntityTarget.ResetTarget();
            return false;
        }

        // FollowEntity moves the pet as well as measuring. From 10 units away, at speed 5 and a
        // frame of 0.02 seconds, it moves to 9.9 and returns 10, so no shot is fired yet. Shots
        // start below 9, while the pet closes in to about 7.
        if (FollowEntity(DISTANCE_FROM_ENEMY, target.Position) < AttackDistance && nextAttackTime < Clock.Time)
        {
            PlayAttackAnimation();
            nextAttackTime = Clock.Time + AttackInterval;
        }

        return true;
    }

    private void Follow(PlayerEntity hero)
    {
        // Once in place the pet looks where the hero looks, replacing the facing that FollowEntity
        // has just set toward the point.
        if (FollowEntity(FollowDistance, hero.PlayerEntityPets.GetPosition(this)) <= FollowDistance)
            Facing = hero.Facing;
    }

    /// <summary>Flies toward the point, and answers how far away it was before the move.</summary>
    private float FollowEntity(float distToKeep, Vector2 point)
    {
        // Turns even when the pet is close enough to stay where it is.
        FacePosition(point);
        var distance = Vector2.Distance(Position, point);
        if (distance > distToKeep)
            SceneObject.Position = Mathx.MoveTowards(Position, point, Speed * Clock.Delta);
        return distance;
    }

    private void PlayAttackAnimation()
    {
        if (HasAnimator)
            PlayAnim("Attack");
        else
            RangedAttack();
    }

    /// <summary>
    /// Runs when the load completes, so facing and target are those of that moment, not of the
    /// launch. An object the level does not adopt, or one without a projectile, is left alone.
    /// </summary>
    private void OnProjectileLoaded(SceneObject? go)
    {
        if (!LevelManager.Me.Adopt(go) || !go.TryGet(out ProjectileEntity? projectile))
            return;

        go.LocalScale = new Vector2(Facing, 1);
        projectile.DamageAmount = ProjectileAttackPower;
        projectile.LaunchSpeed = ProjectileSpeed;
        projectile.ContactFilter = contactFilter;
        // The hero is passed as the owner while he exists, otherwise the pet itself.
        projectile.Initialize(playerEntity.Exists() ? playerEntity : this);
        // The pet supplies the target below, so the homing type's own check is switched off.
        if (projectile.ProjectileEntityTypeBase is ProjectileEntityTypeFollowTarget homing)
            homing.ShouldCheckTarget = false;
        projectile.TargetEntity = SimpleEntityTarget.Target;
    }
}
