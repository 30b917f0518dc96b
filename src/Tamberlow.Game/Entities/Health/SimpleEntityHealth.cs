/*
 * Keeps an entity's hit points and passes each hit through a chain of gates before it costs
 * anything. Damage checks the game state, the frame limits, invincibility and the dodge, scales
 * the amount, and calls back into the owner, which reacts before the hit, after it and on death.
 * ResetState restores the base values and Initialize then applies NPC scaling or the hero's stats,
 * so they run in that order. Buffs are held in a list here and advance when UpdateBuffs is called.
 */
namespace Tamberlow.Game.Entities;

/// <summary>An entity's hit points: decides whether a hit lands, applies it, heals, kills and carries buffs.</summary>
public class SimpleEntityHealth : EntityComponentBase
{
    private const int NUM_FRAMES_BETWEEN_ATTACKS = 1;
    private const int MAX_TRACKED_ATTACKERS = 5;
    private const int ATTACKER_COOLDOWN_FRAMES = 6;
    private const float MaxBossHealthMultiplier = 4;
    private const float HardModeHealthDivisor = 1.5f;
    private const float DodgeTextClearance = 1.5f;

    public int MaxHealth = 5;
    public int Health = 5;
    public bool ScaleWithWorld;
    public int ScaleWithWorldMultiplier = 30;

    /// <summary>The share of a hit that is taken, not the share blocked; 0 means no defence.</summary>
    public float DefensePercent;
    public float DodgePercent;

    public bool Invincible;
    public bool BecomeInvincibleOnHit = true;
    public float InvincibleTimeOnHit = 0.5f;
    public bool BecomeInvincibleOnSpawn = true;
    public float InvincibleTimeOnSpawn = 0.2f;

    /// <summary>Hits land and are reacted to, but take no health.</summary>
    public bool ImmuneToDamage;

    private readonly List<BuffBase> activeBuffs = [];
    private readonly SimpleEntity?[] lastAttackers = new SimpleEntity?[MAX_TRACKED_ATTACKERS];
    /// <summary>
    /// Runs parallel to lastAttackers: slot i holds the frame in which that attacker was recorded.
    /// </summary>
    private readonly long[] lastAttackFrames = new long[MAX_TRACKED_ATTACKERS];
    private int nextAttackerIndex;
    private long nextAttackPossibleFrame;
    private float invincibleTimer;

    public int BaseMaxHealth { get; private set; }

    public bool IsDead => Health <= 0;

    public bool IsInvincible => Invincible || Clock.Time < invincibleTimer;

    /// <summary>
    /// The cast comes before the division, since 3 / 5 in whole numbers would give 0 instead of
    /// 0.6.
    /// </summary>
    public float HealthNormalized => (float)Health / MaxHealth;

    /// <summary>
    /// Captures the configured maximum before any scaling, so that repeated resets start from the
    /// same number instead of compounding.
    /// </summary>
    protected override void OnCreate() => BaseMaxHealth = MaxHealth;

    protected override void OnDestroy() => RemoveAllBuffs();

    public override void ResetState()
    {
        RemoveAllBuffs();
        MaxHealth = Health = BaseMaxHealth;
        ScaleHealthOfNpcs();
        DefensePercent = 0;
        if (BecomeInvincibleOnSpawn)
            SetInvincible(InvincibleTimeOnSpawn);
    }

    /// <summary>Call once after each reset: the hero's stats add to the maximum.</summary>
    public override void Initialize()
    {
        ScaleHealthOfNpcs();
        if (SimpleEntity.IsPlayer)
            ApplyHeroStats(Entity.Stats);

        // Forgets the attackers from before the reset, so that none of them is refused for an old
        // hit.
        Array.Clear(lastAttackers);
        Array.Clear(lastAttackFrames);
        nextAttackerIndex = 0;
    }

    public virtual bool HasMaxHealth() => Health >= MaxHealth;

    /// <summary>Delivers a hit and tells whether it landed. Spikes kill everything but the hero outright.</summary>
    public virtual bool Damage(int amount, DamageStats stats)
    {
        var owner = SimpleEntity;
        var isSpikeKill = stats.IsSpikes && !owner.IsPlayer;
        if (!GameManager.Me.IsGameActive || (GameManager.Me.IsLevelWon && owner.IsPlayer))
            return false;

        // A spike kill skips both limits and takes no attacker slot. For other hits the frame test
        // comes first, so a blow refused for arriving in the same frame as another does not start
        // its attacker's cooldown.
        if (!isSpikeKill && (Clock.Frame < nextAttackPossibleFrame || !TryRecordAttacker(stats.Attacker)))
            return false;

        // From here the hit has used up this frame, even if it is refused below. The callback may
        // kill the owner, which is why IsDead is read after it.
        nextAttackPossibleFrame = Clock.Frame + NUM_FRAMES_BETWEEN_ATTACKS;
        owner.OnPreDamageReceived(stats);
        // The dodge stands last, so that the roll is made and "Dodged!" is shown just for a hit
        // that nothing else has stopped.
        if (IsDead || (!isSpikeKill && (IsInvincible || owner.IsInvincible(stats) || TryDodge())))
            return false;

        // With a DefensePercent of 0.7 a hit of 12 becomes 8.4 and is rounded to 8. The clamp
        // keeps a value above 1 from making the hit stronger.
        if (isSpikeKill)
            amount = Health;
        else if (DefensePercent > 0)
            amount = Mathx.RoundToInt(Mathx.Clamp01(DefensePercent) * amount);

        // PreventZeroHealth is asked only about a hit that would take the last point, because the
        // hero's version also shows a message. With 5 health and a hit of 7, the result is 1 if it
        // agrees and 0 if not.
        if (!ImmuneToDamage)
            Health = amount >= Health && owner.PreventZeroHealth() ? 1 : Math.Max(0, Health - amount);

        // The owner is told after Health has changed, so the hero can redraw his bar from it, and
        // before Die runs.
        owner.OnDamageReceived(amount, stats);
        if (IsDead)
            Die();
        else if (BecomeInvincibleOnHit)
            SetInvincible(InvincibleTimeOnHit);

        return true;
    }

    public virtual bool Heal(int amount)
    {
        if (!GameManager.Me.IsGameActive || IsDead || HasMaxHealth())
            return false;

        Health = Math.Min(MaxHealth, Health + amount);
        SimpleEntity.OnHealingReceived();
        return true;
    }

    /// <summary>
    /// Goes round the gates in Damage, ImmuneToDamage included, and does not call OnDamageReceived.
    /// </summary>
    public virtual void Kill()
    {
        Health = 0;
        Die();
    }

    public virtual void Die() => SimpleEntity.OnDied();

    /// <summary>
    /// Sets an end time instead of adding to one, so a later call with a shorter time can end the
    /// protection sooner.
    /// </summary>
    public void SetInvincible(float time)
    {
        if (time > 0)
            invincibleTimer = Clock.Time + time;
    }

    /// <summary>Scales an NPC's health with the difficulty and the world; other owners keep theirs.</summary>
    public int GetScaledMaxHealth(int baseMaxHealth)
    {
        if (!SimpleEntity.IsNpc)
            return baseMaxHealth;

        var multiplier = GameManager.Me.GetDifficultyHealthMultiplier();
        if (SimpleEntity.IsBossNpc)
            multiplier = MathF.Min(multiplier, MaxBossHealthMultiplier);

        // World 1 adds nothing. A base of 20 with a multiplier of 1.5 in world 3 gives 30 + 30 * 2
        // = 90 at the default step; the boss cap limits the multiplier but not this bonus.
        var laterWorlds = ScaleWithWorld ? Math.Max(0, GameManager.Me.SelectedWorldNumber - 1) : 0;
        return (int)(multiplier * baseMaxHealth) + ScaleWithWorldMultiplier * laterWorlds;
    }

    public void ScaleHealthOfNpcs()
    {
        if (SimpleEntity.IsNpc)
            MaxHealth = Health = GetScaledMaxHealth(BaseMaxHealth);
    }

    /// <summary>Starts a buff in place of any other of its class; its ticks name the entity as attacker.</summary>
    public T? AddBuff<T>(Entity entity, float duration, T? buff)
        where T : BuffBase
    {
        if (buff is null)
            return null;

        RemoveBuff<T>();
        buff.ApplyBuff(entity, SimpleEntity, duration);
        activeBuffs.Add(buff);
        return buff;
    }

    public bool HasBuff<T>()
        where T : BuffBase => FindBuff<T>() is { IsActive: true };

    public void RemoveBuff<T>()
        where T : BuffBase
    {
        if (FindBuff<T>() is not { } buff)
            return;

        buff.RemoveBuff();
        activeBuffs.Remove(buff);
    }

    public void RemoveAllBuffs()
    {
        for (var i = activeBuffs.Count - 1; i >= 0; i--)
            activeBuffs[i].RemoveBuff();

        activeBuffs.Clear();
    }

    public void UpdateBuffs()
    {
        // A tick that kills the owner empties the list under this loop.
        for (var i = activeBuffs.Count - 1; i >= 0 && i < activeBuffs.Count; i--)
            activeBuffs[i].UpdateBuff(Clock.Delta);

        // Ended buffs are swept out after all ticks; until then HasBuff leaves them out by testing
        // IsActive.
        activeBuffs.RemoveAll(static buff => !buff.IsActive);
    }

    /// <summary>
    /// The class must match exactly: a buff of a class derived from T is not found.
    /// </summary>
    private BuffBase? FindBuff<T>() => activeBuffs.Find(static buff => buff.GetType() == typeof(T));

    /// <summary>Notes the attacker, unless it has already struck within the last few frames.</summary>
    private bool TryRecordAttacker(SimpleEntity? attacker)
    {
        if (!attacker.Exists())
            return true;

        for (var i = 0; i < MAX_TRACKED_ATTACKERS; i++)
        {
            // An attacker recorded in frame 100 is refused up to frame 105 and may strike again in
            // frame 106.
            if (lastAttackers[i] == attacker && Clock.Frame - lastAttackFrames[i] < ATTACKER_COOLDOWN_FRAMES)
                return false;
        }

        // The slots form a ring, so a sixth attacker overwrites the first, whose cooldown is then
        // forgotten.
        lastAttackers[nextAttackerIndex] = attacker;
        lastAttackFrames[nextAttackerIndex] = Clock.Frame;
        nextAttackerIndex = (nextAttackerIndex + 1) % MAX_TRACKED_ATTACKERS;
        return true;
    }

    private bool TryDodge()
    {
        if (DodgePercent <= 0 || Rng.Value >= DodgePercent)
            return false;

        if (SimpleEntity.Collider2d.Exists())
            Utils.ShowInfoText(SimpleEntity.AboveHead(DodgeTextClearance), "Dodged!");

        return true;
    }

    private void ApplyHeroStats(EntityStats stats)
    {
        // Builds on the current MaxHealth, so a second call without a reset would add the bonus
        // again. A total of 9 becomes 6 on Hard, while UltraHard leaves 1 whatever the items give.
        var total = MaxHealth + (int)stats.GetStat(EntityStatTypes.HitPointsExtra);
        Health = MaxHealth = GameManager.Me.CurrentDifficulty switch
        {
            GameDifficulty.UltraHard => 1,
            GameDifficulty.Hard => Mathx.RoundToInt(total / HardModeHealthDivisor),
            _ => total,
        };
        DefensePercent = stats.GetStat(EntityStatTypes.DefensePercent);
        DodgePercent = stats.GetStat(EntityStatTypes.DodgeChance);
    }
}
