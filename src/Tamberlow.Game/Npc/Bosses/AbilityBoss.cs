namespace Tamberlow.Game.Npc;

/// <summary>A boss that takes turns between a short pause and one action, and is never knocked back.</summary>
public abstract class AbilityBoss : EnemyBoss
{
    private const float OpeningPause = 2;
    private const float ShortestPause = 0.4f;
    private const float LongestPause = 0.8f;

    public SoundPair[] Sounds = [];

    protected bool isFirstState = true;

    private Dictionary<string, AudioClip[]> dictSounds = [];

    /// <summary>The ability under way, if any.</summary>
    public BossAbility? CurrentAbility { get; private set; }

    protected abstract Summons Summons { get; }

    public void PlayCustomSound(string key) => SoundManager.Me.PlayCustomSound(key, dictSounds);

    public override bool CanGetKnockedBackAndHurt(DamageStats stats) => false;

    public override void OnDied()
    {
        CurrentAbility?.Stop();
        Summons.KillEntities();
        base.OnDied();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SoundManager.InitializeSoundDictionary(Sounds, out dictSounds);
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var ability in GetAllInChildren<BossAbility>(includeInactive: true))
            ability.Setup(this);
    }

    protected override void MainIdleState_Enter()
    {
        base.MainIdleState_Enter();
        StateMachine.SetTimer(isFirstState ? OpeningPause : Rng.Range(ShortestPause, LongestPause));
        isFirstState = false;
        UpdateFacingTarget();
    }

    protected override void MainIdleState_Update()
    {
        RegularUpdate();
        if (StateMachine.UpdateTimer())
            SetState(ChooseAbility());
    }

    protected void RegularUpdate() => base.MainIdleState_Update();

    protected abstract StructFSMState ChooseAbility();

    /// <summary>A state that runs the ability to its end, after a flourish when a clip is given for one.</summary>
    /// <param name="turnsOnceBegun">The ability begins in the boss's facing, and only then does he turn.</param>
    protected StructFSMState StateFor(BossAbility ability, string? flourish = null, bool turnsOnceBegun = false) =>
        new(() => Begin(ability, flourish, turnsOnceBegun), UpdateCurrentAbility, EndCurrentAbility);

    private void Begin(BossAbility ability, string? flourish, bool turnsOnceBegun)
    {
        CurrentAbility = ability;

        // Abilities place the boss themselves; the speed of an interrupted fall would drag it off their path.
        SetMovementStatic();
        if (!turnsOnceBegun)
            UpdateFacingTarget();
        ability.Initialize(this);
        if (turnsOnceBegun)
            UpdateFacingTarget();
        if (flourish == null)
            return;

        UpdateFacingTarget();
        NpcEntityView.Play(flourish);
        PlayCustomSound("Swing");
    }

    private void UpdateCurrentAbility()
    {
        if (CurrentAbility is { IsDone: false, CanBeBrokenOff: false } ability)
            ability.UpdateAbility();
        else
            SetState(MainIdleState());
    }

    private void EndCurrentAbility()
    {
        CurrentAbility?.Stop();
        CurrentAbility = null;
    }
}
