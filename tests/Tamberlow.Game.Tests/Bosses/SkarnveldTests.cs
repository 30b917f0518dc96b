namespace Tamberlow.Game.Tests.Bosses;

public sealed class SkarnveldTests() : BossFightTest<EnemyBossWorld4>(world: 4)
{
    protected override StructFSMState[] Attacks =>
    [
        Boss.MeleeAttackState(), Boss.SpawnEntitiesState(), Boss.MultiCannonsState(), Boss.DashMeleeState(),
        Boss.DragonFireballsState(), Boss.DragonGroundSlamState(),
    ];

    private Animator Dragon => Game.Find<DragonEscort>().Require<Animator>();

    private List<ProjectileEntity> Shots =>
        Game.FindAll<ProjectileEntity>().FindAll(shot => shot.OwnerEntity is AutoInteractableCannonFire);

    // Turned freely, its pixels would break into mixed sizes and angles. At every angle that its clips give them as it
    // fights, its parts are drawn from a pose painted within half a step of that angle; so are its head, jaw, neck and
    // body as it rises and falls, while its limbs may turn on from their last pose.
    [Fact]
    public void TheDragonIsDrawnFromPosesPaintedAtTheAnglesItShows()
    {
        const float halfStep = 2.01f;
        string[] sweeping = ["Rise", "Fall"];
        var dragon = Dragon;
        var parts = dragon.SceneObject.GetAllInChildren<SpriteRenderer>(includeInactive: true)
            .FindAll(part => part.Sprite?.Key.StartsWith("Dragon/") == true);
        Assert.Equal(10, parts.Count);

        foreach (var (name, clip) in dragon.Clips.Clips)
        {
            for (float time = 0; time <= clip!.Length; time += 1 / 30f)
            {
                dragon.Pose(name, time);
                foreach (var part in parts)
                {
                    var toWorld = part.SceneObject.LocalToWorld;
                    float angle = MathF.Atan2(toWorld.M12, toWorld.M11) * Mathx.Rad2Deg;
                    var (_, drawn) = part.Sprite!.TurnedTo(angle);
                    bool isLimb = part.SceneObject.Name.StartsWith("Wing") || part.SceneObject.Name.StartsWith("Arm")
                        || part.SceneObject.Name.StartsWith("Claw");
                    Assert.True(
                        MathF.Abs(drawn - angle) <= halfStep || (isLimb && sweeping.Contains(name)),
                        $"{part.Sprite.Key} at {angle:0.#} degrees in {name} at {time:0.##} s is drawn at {drawn}");
                }
            }
        }
    }

    [Fact]
    public void TheDragonRisesForTheFightFallsWithHimAndTheWayHomeLeadsToTheOutro()
    {
        Animator dragon = Dragon;
        Assert.Equal("Lurk", dragon.CurrentClip!.Name);
        EnterArena();
        Assert.Contains("DragonRoar", Game.Sounds);

        Force(Boss.DragonFireballsState()).RunUntil(() => dragon.CurrentClip.Name == "Attack_Mouth", "its breath");
        Boss.Kill();
        Game.Run(1.2f);
        Assert.Equal("Fall", dragon.CurrentClip.Name);
        Assert.Empty(Shots);

        Game.RunUntil(() => Game.Screen == UIScreen.GameOver, "the results").Settle().Run(5).Click("Home").Settle();
        Assert.Equal(GameStateManager.StoryOutroLevel, LevelManager.Me.CurrentDungeonAddressable);
    }

    [Fact]
    public void EachVolleyAbilityFiresItsCountAndAllItsShotsFly()
    {
        EnterArena();
        (StructFSMState State, VolleyAbility_Boss4 Ability, int Volleys)[] cases =
        [
            (Boss.DragonFireballsState(), Boss.BossAbility_SpawnDragonFireballsDynamic_Boss4_Skarnveld, 2),
            (Boss.DragonGroundSlamState(), Boss.BossAbility_DragonGroundSlam_Boss4_Skarnveld, 3),
            (Boss.MultiCannonsState(), Boss.MultiCannons_WizardPrince, 4),
        ];

        foreach (var (state, ability, volleys) in cases)
        {
            Game.MoveHero(Floor(0));
            Shots.ForEach(shot => shot.Kill());
            Force(state).RunUntil(() => ability.NumFired == 1, "the first volley").Run(0.3f);
            Assert.Equal(ability.FireCannons.Length, Shots.Count);
            Game.RunUntil(() => Boss.IsIdle, "the last volley");
            Assert.Equal(volleys, ability.NumFired);
        }
    }

    [Fact]
    public void HisWraithsComeOnceEachAndOneThatArrivesAfterHisDeathDoesNotStay()
    {
        var summoner = Boss.SpawnEntities_WizardPrince;
        int Wraiths() =>
            Game.FindAll<EnemyFlyingHumanoidEntity>().Count(foe => foe.Position.X > Zone.DoorLeft!.Position.X);

        EnterArena();
        summoner.Delay = 0;
        Force(Boss.SpawnEntitiesState()).RunUntil(() => Boss.IsIdle, "the summons");
        Assert.Equal(2, Wraiths());

        summoner.Summons.KillEntities();
        summoner.EnemyAddressables = ["Enemies/Wraith.Hailer"];
        Force(Boss.SpawnEntitiesState()).RunUntil(() => summoner.Summons.NumSpawned == 1, "the call");
        Assert.Equal(0, Wraiths());
        Win();
    }

    [Fact]
    public void ADragonWithoutCannonsIsReportedAndDoesNotStallTheFight()
    {
        EnterArena().Expect("has no cannons");
        Boss.BossAbility_DragonGroundSlam_Boss4_Skarnveld.FireCannons = [];
        Force(Boss.DragonGroundSlamState()).RunUntil(() => Boss.IsIdle, "the slam to end", 0.1f);
    }

    [Fact]
    public void EachAttackHitsAHeroWhoStandsAndMissesOneWhoHeedsItsWindUp()
    {
        EnterArena();
        (StructFSMState Attack, float Distance, float Seconds, Action Dodge)[] cases =
        [
            (Boss.MeleeAttackState(), 2.8f, 1.2f, () => Game.Run(0.25f).HoldFor("Move Horizontal", 0.5f, -1)),
            (Boss.DashMeleeState(), 9, 3.6f, JumpTheSweep),
            (Boss.DragonGroundSlamState(), 11, 2.6f, () => AwaitShotWithin(3).HoldFor("Jump", 0.5f)),
            (Boss.MultiCannonsState(), 9, 3.05f, () => AwaitShotWithin(7).HoldFor("Move Horizontal", 0.28f)),
            (Boss.DragonFireballsState(), 3.3f, 4.2f, () => Game.Run(2).HoldFor("Move Horizontal", 1.5f)),
        ];

        foreach (var (attack, distance, seconds, dodge) in cases)
        {
            Assert.False(Hurts(attack, distance, seconds, dodge));
            Assert.True(Hurts(attack, distance, seconds));
        }
    }

    private GameRun AwaitShotWithin(float distance) => Game.RunUntil(
        () => Shots.Exists(shot => Vector2.Distance(shot.Position, Game.Hero.Position) < distance), "a shot");

    private void JumpTheSweep() => Game
        .RunUntil(() => Boss.BossAbility_DashMelee_Boss4_Skarnveld.DashHitBox.Enabled, "the sweep")
        .RunUntil(() => MathF.Abs(Boss.Position.X - Game.Hero.Position.X) < 5, "him to come near")
        .HoldFor("Jump", 0.6f);
}
