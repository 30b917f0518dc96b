namespace Tamberlow.Game.Npc;

/// <summary>
/// A humanoid enemy or boss. It runs the state that its scored AI, or a subclass's <c>EvaluateAI</c>, asks for and
/// says what is possible; by itself it only reacts to damage.
/// </summary>
public partial class NpcEntity : Entity
{
    private const float FarDistance = 25;
    private const float FarCheckInterval = 0.3f;
    private const float CeilingCheckInterval = 0.5f;

    /// <summary>The ragdoll left when it dies facing right; none when blank.</summary>
    [TemplateKey] public string? RagdollPrefab;
    [TemplateKey] public string? RagdollPrefabLeftFacing;

    /// <summary>The speed at which a flying NPC drifts toward its target.</summary>
    public float WalkSpeed = 1;

    private bool isFarFromPlayer;
    private float nextFarFromPlayerCheckTime;
    private bool hasCollidedSolidAtTopCache;
    private float nextSolidCollisionAtTopCheckTime;

    public NpcEntityAIAgent? NpcEntityAIAgent { get; private set; }
    public NpcEntityAnimationHelper NpcEntityAnimationHelper { get; private set; } = null!;
    public NpcEntityMovement NpcEntityMovement { get; private set; } = null!;
    public NpcEntityPathfinding NpcEntityPathfinding { get; private set; } = null!;
    public NpcEntityTarget NpcEntityTarget { get; private set; } = null!;
    public NpcEntityView NpcEntityView { get; private set; } = null!;
    public NpcEntityEmotes NpcEntityEmotes { get; private set; } = null!;
    public NpcEntityHealthBar? NpcEntityHealthBar { get; private set; }
    public NpcEntityCombat NpcEntityCombat { get; private set; } = null!;

    /// <summary>A template that lacks a part keeps out of play, so that the error spoils only this NPC.</summary>
    public bool IsIncomplete { get; private set; }

    /// <summary>
    /// While frozen, the NPC neither moves nor takes up a state or a path on request; its own transitions, such as
    /// a knockback or a state's timer running out, still run.
    /// </summary>
    public bool IsFrozen { get; set; }

    protected override void OnCreate()
    {
        IsNpc = true;
        entityOnGround = EntityOnGround;
        NpcEntityAIAgent = SceneObject.Child("NpcAI")?.Get<NpcEntityAIAgent>();
        NpcEntityAnimationHelper = Part(GetInChildren<NpcEntityAnimationHelper>(includeInactive: true));
        NpcEntityMovement = Part(Get<NpcEntityMovement>());
        NpcEntityPathfinding = Part(Get<NpcEntityPathfinding>());
        NpcEntityTarget = Part(Get<NpcEntityTarget>());
        NpcEntityView = Part(Get<NpcEntityView>());
        NpcEntityEmotes = Part(Get<NpcEntityEmotes>());
        NpcEntityHealthBar = Get<NpcEntityHealthBar>();
        NpcEntityCombat = Part(Get<NpcEntityCombat>());
        if (IsIncomplete)
        {
            SceneObject.SetActive(false);
            return;
        }
        base.OnCreate();

        NpcEntityEmotes.Initialize();
        NpcEntityHealthBar?.Initialize();
        ResetNumHitsTillKnockBack();
        knockbackCollisionLayerMask = LayerMask.Of(C.LAYER_ENEMY, C.LAYER_PROJECTILES);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Utils.Preload(RagdollPrefab);
        Utils.Preload(RagdollPrefabLeftFacing);
        SetIdleState();
    }

    public override void OnGetFromPoolBeforeCallback()
    {
        if (IsIncomplete)
        {
            SceneObject.SetActive(false);
            return;
        }
        ShowSpriteHolder(true);
        base.OnGetFromPoolBeforeCallback();
        IsFrozen = false;
        nextFarFromPlayerCheckTime = 0;
        ResetNumHitsTillKnockBack();
        NpcEntityAIAgent?.ResetState();
        NpcEntityAnimationHelper.ResetState();
        NpcEntityPathfinding.ResetState();
        NpcEntityTarget.ResetState();
        NpcEntityEmotes.ResetState();
        NpcEntityHealthBar?.ResetState();
        SetIdleState();
        knockbackCollisionEnabled = false;
    }

    protected override void OnUpdate()
    {
        Health.UpdateBuffs();
        if (Health.IsDead)
            return;

        NpcEntityMovement.UpdateOnGround();
        StateMachine.UpdateComponent();
        NpcEntityMovement.UpdateLanding();
        NpcEntityMovement.UpdateMovementAndSetPosition();
        NpcEntityMovement.HandleCollisionWithSolid();
        EvaluateAI();
    }

    protected override void OnLateUpdate()
    {
        // A state has to ask for movement again in every frame in which it wants some.
        NpcEntityMovement.SetInputMoveX(0);
        NpcEntityView.UpdateGeneralSprite();
    }

    public override void OnFacingChanged(int newFacing)
    {
        NpcEntityEmotes.AdjustFacing(newFacing);
        NpcEntityHealthBar?.AdjustFacing(newFacing);
    }

    public override void OnDied()
    {
        SpawnRagdoll();
        base.OnDied();
    }

    public void SpawnRagdoll()
    {
        var key = Facing == 1 ? RagdollPrefab : RagdollPrefabLeftFacing;
        if (!string.IsNullOrEmpty(key))
            EnemySpawnManager.Me.SpawnRagdoll(key, Position);
    }

    /// <summary>Whether the hero, or the spot where he fell, is too far away for this NPC to matter.</summary>
    public bool IsFarFromPlayer()
    {
        if (Clock.Time < nextFarFromPlayerCheckTime)
            return isFarFromPlayer;

        nextFarFromPlayerCheckTime = Clock.Time + FarCheckInterval;
        var hero = PlayerManager.Me.SinglePlayerEntity;
        Vector2? heroPosition = hero.Exists() ? hero.Position : PlayerManager.Me.PlayerLastPosition;
        isFarFromPlayer = heroPosition is not { } at || Vector2.Distance(at, Position) > FarDistance;
        return isFarFromPlayer;
    }

    /// <summary>Whether a ceiling lies between the NPC and the height of its target.</summary>
    public bool HasCollidedSolidAtTop()
    {
        if (Clock.Time < nextSolidCollisionAtTopCheckTime)
            return hasCollidedSolidAtTopCache;

        nextSolidCollisionAtTopCheckTime = Clock.Time + CeilingCheckInterval;
        hasCollidedSolidAtTopCache = NpcEntityTarget.HasTarget && Utils.CheckCollision(Direction.Up,
            NpcEntityTarget.TargetDir.Y + 1, NpcEntityMovement.Collider2d, hits, NpcEntityMovement.SolidLayerMask);
        return hasCollidedSolidAtTopCache;
    }

    public void UpdateFacingTarget()
    {
        if (NpcEntityTarget.TargetPos is { } targetPos)
            FacePosition(targetPos);
    }

    public void SetMovementStatic()
    {
        NpcEntityMovement.SetInputMoveX(0);
        NpcEntityMovement.SetMovementStatic();
    }

    public void ShowSpriteHolder(bool show) => NpcEntityView.SpriteHolder.SetActive(show);

    /// <summary>Hides the NPC while the hero is far away; true when it is hidden and need not think.</summary>
    protected bool SleepWhileFarFromPlayer()
    {
        var isFar = IsFarFromPlayer();
        ShowSpriteHolder(!isFar);
        return isFar;
    }

    private T Part<T>(T? part) where T : class
    {
        if (part is null)
        {
            IsIncomplete = true;
            Utils.ConsoleLogError($"NpcEntity: {SceneObject.Path} has no {typeof(T).Name}, so it stays out of play");
        }
        return part!;
    }
}
