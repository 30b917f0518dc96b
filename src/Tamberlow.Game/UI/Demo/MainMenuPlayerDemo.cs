/*
 * Runs a loop of timers that OnUpdate polls and pool loads that finish in callbacks. A due spawn
 * time requests a foe, its arrival sets the attack time, and the attack requests a projectile that
 * MoveProjectile steers to the foe. The hit calls KillEnemy, which sets the next spawn time and so
 * closes the loop, and may also schedule a change of outfit. The foe and projectile in use are
 * held in fields, and OnDisable hands both back to the pool.
 */
namespace Tamberlow.Game.UI;

/// <summary>The endless fight behind the menus: a foe turns up, the hero throws a Quorb, the foe bursts.</summary>
public sealed class MainMenuPlayerDemo : Component
{
    private const string SparkEffect = "Particles/Enemy_Hurt_New";
    private const string BurstEffect = "Particles/Death_Enemy";
    private const float MinSpawnDelay = 5f;
    private const float MaxSpawnDelay = 15f;
    private const float HitDistance = 0.5f;
    private const float CastSeconds = 0.3f;
    private static readonly Vector2 ChestOffset = new(0, 1);
    private static readonly Vector2 HandOffset = new(0.4f, 1);

    [TemplateKey] public string[] EnemyAddressables = [];
    public float SpawnOffsetX = 3;
    public string[] WeaponIds = [C.WEAPON_BASIC, "MeleeWeapon.HeavySword", "MeleeWeapon.Axe"];
    public bool CycleSkins = true;
    public float MinSkinChangeDelay = 1;
    public float MaxSkinChangeDelay = 3;
    [SoundKey] public string[] PetSfxs = ["Pet_Cat", "Pet_Dog", "Pet_Bird"];
    public float MinPetSfxDelay = 10;
    public float MaxPetSfxDelay = 20;
    public float MinTimeToAttack = 2;
    public float MaxTimeToAttack = 3;
    [TemplateKey] public string ProjectileAddressable = "Projectile.Quorb";
    public float ProjectileSpeed = 10;
    public float ProjectileLifetime = 3;

    private PlayerEntity player = null!;
    private SceneObject? currentEnemy;
    private SceneObject? currentProjectile;
    /// <summary>
    /// Fixed when the cast begins, so the projectile flies to where the foe stood then.
    /// </summary>
    private Vector2 projectileTargetPos;
    private float projectileSpawnTime;
    private int currentWeaponIndex;
    /// <summary>
    /// These four times are moments on Clock.Time, and null means that nothing is scheduled.
    /// FallsDue clears a time as it fires, so each step must set it again to repeat.
    /// </summary>
    private float? nextSpawnTime;
    private float? nextAttackTime;
    private float? nextPetSfxTime;
    private float? nextSkinChangeTime;

    /// <summary>Attacks the standing foe at once.</summary>
    public void OnEnemyEnteredRange()
    {
        // Needs a foe on show and no projectile in flight, since currentProjectile holds just one.
        if (currentEnemy is not { IsActive: true } || currentProjectile is not null)
            return;

        // A direct call can come before the attack time is due; clearing it stops the timer from
        // casting again at the same foe.
        nextAttackTime = null;
        player.View.PlayAnim("Cast", EntityView.DefaultTransition, canPlaySameAnim: true);
        Utils.PlaySfx("CastSpell");
        StartRoutine(PlayIdleAfterDelay());
        projectileTargetPos = currentEnemy.Position + ChestOffset;
        Utils.PlayVfx(SparkEffect, Position + HandOffset);
        Utils.GetObjectFromPool(ProjectileAddressable, Position + HandOffset, OnProjectileLoaded);
    }

    protected override void OnEnable()
    {
        // OnDisable removes the foe without scheduling another, so each enabling has to start the
        // loop afresh.
        nextSpawnTime = After(MinSpawnDelay, MaxSpawnDelay);
        nextPetSfxTime = After(MinPetSfxDelay, MaxPetSfxDelay);
    }

    protected override void OnStart()
    {
        if (Get<PlayerEntity>() is not { } hero)
        {
            Utils.ConsoleLogError("MainMenuPlayerDemo: PlayerEntity not found!");
            // The player field is still unset here, so the component switches itself off before
            // its updates can use it.
            Enabled = false;
            return;
        }

        player = hero;
        player.Get<PlayerEntityInput>()?.ForceDisableInput = true;
        EquipWeapon(0);
        Equip(ItemsManager.Me.GetAbility(C.ABILITY_BASIC));
    }

    protected override void OnUpdate()
    {
        MoveProjectile();
        if (FallsDue(ref nextSpawnTime))
            SpawnEnemy();

        // The time is cleared before the length is checked, so with no sounds listed this stays
        // quiet until the next OnEnable.
        if (FallsDue(ref nextPetSfxTime) && PetSfxs.Length > 0)
        {
            Utils.PlaySfx(Rng.Pick(PetSfxs));
            nextPetSfxTime = After(MinPetSfxDelay, MaxPetSfxDelay);
        }

        if (FallsDue(ref nextSkinChangeTime))
            ChangeOutfit();

        if (FallsDue(ref nextAttackTime))
            OnEnemyEnteredRange();
    }

    protected override void OnDisable()
    {
        // Uses PutAway and not KillEnemy, so the foe goes without a burst, a new spawn time or a
        // change of outfit.
        PutAway(ref currentEnemy);
        PutAway(ref currentProjectile);
    }

    /// <summary>
    /// At time 20, delays of 5 and 15 give a moment between 25 and 35.
    /// </summary>
    private static float After(float minSeconds, float maxSeconds) => Clock.Time + Rng.Range(minSeconds, maxSeconds);

    private static bool FallsDue(ref float? time)
    {
        // A comparison with null is false, so an unset time is not due and stays null. A time of
        // 12 checked at 12.01 returns true and becomes null, so the next frame gets false.
        var isDue = Clock.Time >= time;
        time = isDue ? null : time;
        return isDue;
    }

    private static void PutAway(ref SceneObject? pooled)
    {
        // An object that is already switched off is not returned, but the field is cleared either
        // way.
        if (pooled is { ActiveSelf: true })
            Utils.ReturnToPool(pooled);

        pooled = null;
    }

    private void SpawnEnemy()
    {
        // FallsDue has already cleared the spawn time, so leaving early here or below means no
        // further attempt until something sets it again.
        if (EnemyAddressables.Length == 0)
        {
            Utils.ConsoleLogError("MainMenuPlayerDemo: No enemy addressables configured!");
            return;
        }

        var currentEnemyIndex = Rng.Range(0, EnemyAddressables.Length);
        var key = EnemyAddressables[currentEnemyIndex];
        if (string.IsNullOrWhiteSpace(key))
        {
            Utils.ConsoleLogError($"MainMenuPlayerDemo: Enemy addressable at index {currentEnemyIndex} is empty!");
            return;
        }

        Utils.GetObjectFromPool(key, Position + new Vector2(SpawnOffsetX, 0), OnEnemyLoaded);
    }

    private void OnEnemyLoaded(SceneObject? enemy)
    {
        if (enemy is null)
            return;

        // A foe still standing must go back to the pool before its reference is overwritten.
        KillEnemy();
        currentEnemy = enemy;
        // The load can finish after OnDisable has run, and nothing else would then return this
        // foe. It is stored first because PutAway works on the field.
        if (!IsLive)
        {
            PutAway(ref currentEnemy);
            return;
        }

        // Mirrors the foe, which a positive SpawnOffsetX places to the right of the hero.
        enemy.LocalScale = new Vector2(-1, 1);
        Utils.PlayVfx(BurstEffect, enemy.Position + ChestOffset);
        nextAttackTime = After(MinTimeToAttack, MaxTimeToAttack);
    }

    private void OnProjectileLoaded(SceneObject? projectile)
    {
        if (projectile is null)
            return;

        // Returns a projectile still held, so that replacing the reference does not lose it.
        PutAway(ref currentProjectile);
        currentProjectile = projectile;
        // The lifetime counts from the arrival of the object, not from the cast, so a slow load
        // does not shorten the flight.
        projectileSpawnTime = Clock.Time;
        if (!IsLive)
            PutAway(ref currentProjectile);
    }

    private void MoveProjectile()
    {
        if (currentProjectile is null)
            return;

        // Without a foe there is nothing to hit, and the code below reads its position. The
        // lifetime ends a flight that has not arrived.
        if (currentEnemy is null || Clock.Time - projectileSpawnTime > ProjectileLifetime)
        {
            PutAway(ref currentProjectile);
            return;
        }

        currentProjectile.Position =
            Mathx.MoveTowards(currentProjectile.Position, projectileTargetPos, ProjectileSpeed * Clock.Delta);
        // With the default values the hand is at x 0.4 and the target at x 3, both at height 1.
        // The gap of 2.6 has to shrink to 0.5, so 2.1 units at speed 10 take about 0.21 seconds.
        if (Vector2.Distance(currentProjectile.Position, projectileTargetPos) <= HitDistance)
        {
            Utils.PlayVfx(SparkEffect, currentEnemy.Position + ChestOffset);
            Utils.PlaySfx("Generic_Impact");
            PutAway(ref currentProjectile);
            KillEnemy();
        }
    }

    private void KillEnemy()
    {
        if (currentEnemy is null)
            return;

        Utils.PlayVfx(BurstEffect, currentEnemy.Position + ChestOffset);
        PutAway(ref currentEnemy);
        nextSpawnTime = After(MinSpawnDelay, MaxSpawnDelay);
        // A change that is already pending keeps its time.
        if (CycleSkins)
            nextSkinChangeTime ??= After(MinSkinChangeDelay, MaxSkinChangeDelay);
    }

    private void ChangeOutfit()
    {
        Utils.PlayVfx(SparkEffect, Position + ChestOffset);
        player.Skin?.ChangeSkin(Rng.Pick(ItemsManager.Me.Skins).ItemId);
        // Three weapons give 0, 1, 2 and then 0 again. Max avoids a division by zero when the list
        // is empty; the index is then 0 and EquipWeapon looks up a null id.
        currentWeaponIndex = (currentWeaponIndex + 1) % Math.Max(WeaponIds.Length, 1);
        EquipWeapon(currentWeaponIndex);
        Utils.PlaySfx("Jump");
    }

    private void EquipWeapon(int index) => Equip(ItemsManager.Me.GetWeapon(WeaponIds.ElementAtOrDefault(index)));

    private void Equip(ItemEquippableSO? item)
    {
        // An item that was not found leaves the present equipment in place.
        if (item is not null)
            player.Combat.EquipAbility(item, false);
    }

    private IEnumerator<Wait> PlayIdleAfterDelay()
    {
        // Waits out the cast separately from the projectile, which may still be loading or flying
        // when the hero returns to idle.
        yield return Wait.Seconds(CastSeconds);
        player.View.PlayAnim("Idle", EntityView.DefaultTransition, canPlaySameAnim: false);
    }
}
