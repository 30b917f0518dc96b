/*
 * Ties the hero's input, movement, combat, view and pets together and drives them from OnUpdate.
 * Input, ground contact and timers are refreshed first, the state machine then chooses speeds and
 * attacks, and the movement is applied last, so a press takes effect in the same frame. Health
 * calls back through OnDamageReceived, OnHealingReceived and OnDied, which refresh the HUD and,
 * for harm, slow down time. After a fetch from the pool the state is reset first, and Initialize
 * adds the item stats afterwards.
 */
namespace Tamberlow.Game.Entities;

/// <summary>The hero: runs his parts in a fixed order each frame and keeps the HUD told of health and mana.</summary>
public partial class PlayerEntity : Entity
{
    private const float SpikeBouncePower = 1.25f;
    private const float SlowMotionScale = 0.05f;
    private const float HitStopTime = 0.1f;
    private const float HitStopRecoveryTime = 0.05f;
    private const float DeathSlowMotionTime = 0.5f;
    private const float DeathRecoveryTime = 0.1f;

    public PlayerEntityCombat PlayerEntityCombat { get; private set; } = null!;

    public PlayerEntityInput PlayerEntityInput { get; private set; } = null!;

    public PlayerEntityMovement PlayerEntityMovement { get; private set; } = null!;

    public PlayerEntityView PlayerEntityView { get; private set; } = null!;

    public PlayerEntityNetworkGeneral? PlayerEntityNetworkGeneral { get; private set; }

    public PlayerEntityPets PlayerEntityPets { get; private set; } = null!;

    /// <summary>While the hero stands by a talking character, the attack button turns the page.</summary>
    public bool IsInCharacterDialogArea { get; set; }

    public Action? DialogNextSentenceButtonPressedAction { get; set; }

    protected override void OnCreate()
    {
        // Set before the base call, so that code run from there already sees the hero as a player.
        IsPlayer = true;
        base.OnCreate();
        PlayerEntityInput = Require<PlayerEntityInput>();
        PlayerEntityNetworkGeneral = Get<PlayerEntityNetworkGeneral>();
        PlayerEntityPets = Require<PlayerEntityPets>();
        // These casts throw at once if the hero has been given a general part instead of his own
        // kind.
        PlayerEntityCombat = (PlayerEntityCombat)Combat;
        PlayerEntityMovement = (PlayerEntityMovement)Movement;
        PlayerEntityView = (PlayerEntityView)View;
    }

    protected override void OnStart()
    {
        base.OnStart();
        StateMachine.SetState(NormalState);
    }

    protected override void OnUpdate()
    {
        var movement = PlayerEntityMovement;
        movement.UpdateInput();
        movement.UpdateOnGround();
        movement.UpdateJumpTimers();
        PlayerEntityCombat.UpdateAttackTimers();
        StateMachine.UpdateComponent();
        movement.UpdateLanding();
        movement.UpdateMovementAndSetPosition();
        movement.HandleCollisionWithSolid();
        movement.DecrementEntityMovedByPlatformCount();
        CheckDialogActions();
    }

    protected override void OnLateUpdate()
    {
        // A dash holds its squash and tilt.
        if (!IsDashing && !IsGroundDashing)
            View.UpdateGeneralSprite();
    }

    public override void OnGetFromPoolBeforeCallback()
    {
        // He may have died in mid-dash, in a pit, and must not come back finishing it. First, so that the movement
        // reset clears the speed that the end of a dash leaves.
        StateMachine.SetState(NormalState);
        base.OnGetFromPoolBeforeCallback();
        Skin?.ResetState();
        PlayerEntityPets.ResetState();
        IsInCharacterDialogArea = false;
        DialogNextSentenceButtonPressedAction = null;
    }

    /// <summary>Applies the stats of the equipped items; call it once after each fetch from the pool.</summary>
    public override void Initialize()
    {
        Movement.Initialize();
        Health.Initialize();
        Combat.Initialize();
        // The bars come last, because the calls above set the health and mana, with their
        // maximums, that they show.
        UpdateUIHealth();
        UpdateUIMana();
    }

    /// <summary>
    /// SimpleEntityHealth.Damage asks this for each hit that gets past its earlier checks: blows
    /// pass through a dashing hero, but spikes do not.
    /// </summary>
    public override bool IsInvincible(DamageStats damageStats) => IsDashing && !damageStats.IsSpikes;

    /// <summary>
    /// Asked just when a hit would take the last of his health, so smaller hits in the tutorial
    /// still cost points and show no message.
    /// </summary>
    public override bool PreventZeroHealth()
    {
        if (!GameManager.Me.IsTutorialLevel)
            return false;

        UIMessagePopupBar.ShowMessageTextStatic("Damage ignored in Tutorial");
        return true;
    }

    public override void OnDamageReceived(int amount, DamageStats damageStats)
    {
        base.OnDamageReceived(amount, damageStats);
        UpdateUIHealth();
        // Spikes can land during a dash. Leaving the state sets the speed that ends a dash, so
        // this has to come before the spike bounce below, which would otherwise be overwritten.
        if (IsDashing)
            StateMachine.SetState(NormalState);

        // Health calls Die right after this method, and OnDied starts its own longer slowdown, so
        // a dead hero gets neither the bounce nor the short hit stop.
        if (Health.IsDead)
            return;

        if (damageStats.IsSpikes)
            PlayerEntityMovement.JumpImmediatelyWithoutLimits(SpikeBouncePower);

        TimeManager.Me.Slowdown(HitStopTime, HitStopRecoveryTime, SlowMotionScale);
    }

    public override void OnHealingReceived() => UpdateUIHealth();

    public override void OnDied()
    {
        // Kill gets here without passing through OnDamageReceived, so the bar must be refreshed
        // here too.
        UpdateUIHealth();
        TimeManager.Me.Slowdown(DeathSlowMotionTime, DeathRecoveryTime, SlowMotionScale);
        base.OnDied();
    }

    public void UpdateUIHealth() =>
        UIGameHUD.Me?.UpdateHealth(Health.Health, Health.MaxHealth, Health.HealthNormalized);

    public void UpdateUIMana() => UIGameHUD.Me?.UpdateMana(
        PlayerEntityCombat.Mana, PlayerEntityCombat.MaxMana, PlayerEntityCombat.ManaNormalized);

    public void ShakeManaBar() => UIGameHUD.Me?.ShakeManaBar();

    public void CheckDialogActions()
    {
        // Testing for a change as well as the direction makes a held "down" turn one page instead
        // of one in each frame.
        var pressedDown = Movement.HasInputMoveYChanged && Movement.InputMoveY < 0;
        if (IsInCharacterDialogArea && (pressedDown || PlayerEntityInput.GetMeleeAttackDown()))
            DialogNextSentenceButtonPressedAction?.Invoke();
    }
}
