/*
 * Plays a wave-based arena through simulated input and checks when its gates shut and open, what
 * the camera follows, and what becomes of enemies that load late or not at all. Each test first
 * calls Enter, because Zone and the other lookups search the level that is then loaded. StartFight
 * walks the hero in until the gate drops, and Fight steers him from inside a wait condition until
 * the waves are beaten. The spawning tests skip the fight and drive the spawner directly.
 */
namespace Tamberlow.Game.Tests.Level;

public sealed class ArenaTests : ProvingGround
{
    private TriggerZone Zone => Game.Find<TriggerZone>();

    private static bool CountersAreShown => UIGameHUD.Me.Player1Stats.StatsContainerGo.ActiveSelf;

    /// <summary>
    /// Judges the lock by the right-hand door alone; a zone without one throws here instead of
    /// passing for open.
    /// </summary>
    private bool IsLocked => Zone.DoorRight!.State == InteractableBarDoor.States.Down;

    [Fact]
    public void TheHeroIsLockedInUntilHeHasFoughtOffEveryWave()
    {
        Enter("Arena", new GameSetup { Weapon = "MeleeWeapon.Dragonbane" });
        StartFight();
        Assert.True(Zone.HasCapturedCamera);
        Assert.False(CountersAreShown);

        // The wait condition also plays the game: each check records the current toast and then
        // acts. A toast that stays up is therefore added many times, and Distinct later leaves one
        // of each in order of first appearance.
        List<string> toasts = [];
        Game.RunUntil(
            () =>
            {
                toasts.Add(Toast);
                Fight();
                return Toast == "Victory!";
            },
            "victory",
            seconds: 90);
        Game.ReleaseAll().Run(1.2f);

        Assert.Equal(["Fight!", "Wave 1/3", "Wave 2/3", "Wave 3/3", "Victory!"], toasts.Distinct());
        Assert.Equal(5, Zone.EnemyWaveSpawner.TotalEnemiesSpawned);
        Assert.True(CountersAreShown && Zone.ExitGoRight!.IsActive);
        Assert.Equal(Hero.SceneObject, MainCameraManager.Me.FollowRig.Target);
        WalkTo(30);
    }

    [Fact]
    public void LeavingInMidFightGivesTheCountersBack()
    {
        Enter("Arena");
        StartFight();
        Game.StartLevel("Fixtures/Mechanisms.Gate");

        Assert.True(CountersAreShown);
    }

    [Fact]
    public void BrokenWavesAreLoggedAndNeverLockTheArena()
    {
        var waves = Enter("Arena").FindAll<Wave>();
        Zone.EnemyWaveSpawner.SpawnPoints = [];
        // Each wave gets its own fault: a blank key, no wavelets, and a key that names nothing, on
        // top of the emptied spawn points. The expected log texts are registered before the fight
        // sets the waves going.
        waves[0].GetInChildren<Wavelet>()!.EnemyAddressable = " ";
        waves[1].GetAllInChildren<Wavelet>().ForEach(wavelet => wavelet.Destroy());
        waves[2].GetInChildren<Wavelet>()!.EnemyAddressable = "Enemies/Nobody";
        Game.Expect("blank key").Expect("has no wavelets").Expect("lacks a spawn point").Expect("Enemies/Nobody");
        StartFight();

        Game.RunUntil(() => !IsLocked, "the gates to open", seconds: 15);
    }

    [Fact]
    public void FoesWhoseTemplatesLackAPartNeverLockTheArena()
    {
        Enter("Arena").FindAll<Wavelet>().ForEach(wavelet => wavelet.EnemyAddressable = "Fixtures/Npc.Mute");
        Game.Expect("has no NpcEntityEmotes");
        StartFight();

        Game.RunUntil(() => !IsLocked, "the gates to open", seconds: 20);
    }

    [Fact]
    public void AnEnemyThatIsStillLoadingCountsAsAlive()
    {
        var spawner = Enter("Arena").Find<EnemyWaveSpawner>();
        spawner.SpawnEnemy("Enemies/ZombieBig.Level.2");

        // No frame has run since the request, so the enemy is still on its way: not yet counted as
        // spawned, but enough to stop the spawner from reporting itself empty.
        Assert.Equal(0, spawner.TotalEnemiesSpawned);
        Assert.False(spawner.HasNoSpawnedEnemies());
    }

    [Fact]
    public void AnEnemyThatArrivesAfterItsArenaHasGoneReturnsToThePool()
    {
        Enter("Arena").Find<EnemyWaveSpawner>().SpawnEnemy("Enemies/ZombieBig.Level.2");
        LevelManager.Me.UnloadLevel();
        Game.Step(5);

        Assert.True(Stage.Current.FindAll<NpcEntity>(includeInactive: true).Single().Require<PooledObject>().IsInPool);
    }

    [Fact]
    public void ACapturerLeadsTheCameraFromTheHeroToItsPlace()
    {
        var capturer = Enter("Arena").Host.Spawn("Fixtures/Mechanisms.Capturer").Require<CameraCapturer>();
        Game.Step();
        capturer.CaptureCamera(Hero);
        var followed = MainCameraManager.Me.FollowRig.Target!;

        // A target that jumped straight to its place would fail here: after 0.2 seconds it may be
        // at most 1 unit ahead of the hero, and it must reach (20, 5) later.
        Game.Run(0.2f);
        Assert.InRange(followed.Position.X - Hero.Position.X, 0.01f, 1);
        Game.Run(2);
        Assert.Equal(new Vector2(20, 5), followed.Position);
    }

    private void StartFight() =>
        Game.Hold(Sideways).RunUntil(() => IsLocked, "the gates to shut").ReleaseAll().Run(1);

    /// <summary>One frame of a plain player: face the nearest enemy and keep swinging.</summary>
    private void Fight()
    {
        var enemy = Game.FindAll<NpcEntity>().MinBy(npc => MathF.Abs(npc.Position.X - Hero.Position.X));
        // The subtraction binds tighter than ??, so with no enemy the whole difference is null and
        // the gap becomes 0, which leaves the hero standing.
        float gap = enemy?.Position.X - Hero.Position.X ?? 0;
        // With the enemy at 10 and the hero at 7 the gap is 3, so he walks right. At a gap of -1
        // he is near enough, but if he faces right the product is negative and he turns left
        // first.
        Game.Hold(Sideways, MathF.Abs(gap) > 1.6f || gap * Hero.Facing < 0 ? MathF.Sign(gap) : 0);
        // The button is down for three frames and up for three, so each swing comes from a fresh
        // press.
        Game.Hold("Attack", enemy is not null && MathF.Abs(gap) < 2.5f && Clock.Frame % 6 < 3 ? 1 : 0);
    }
}
