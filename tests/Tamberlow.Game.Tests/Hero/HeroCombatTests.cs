/*
 * Plays the hero's attacks through simulated input and measures what they do to posts and dummies
 * placed around him. Tests start a practice level, spawn targets at offsets from the hero, press
 * buttons, let frames or seconds pass and then read damage, mana, animation or movement. The
 * timing between presses matters, because a second press soon after the first continues the
 * combination. Special and Buff serve as helpers for the tests on weapon specials and on buffs.
 */
using System.Text.RegularExpressions;
using static Tamberlow.Game.Tests.Hero.Practice;

namespace Tamberlow.Game.Tests.Hero;

public sealed class HeroCombatTests
{
    private const string Post = "Fixtures/Practice.Post";
    private const string Dummy = "Fixtures/Practice.Dummy";
    /// <summary>
    /// Damage is compared with this exactly, so a sword of another power in the practice setup
    /// would break these tests.
    /// </summary>
    private const int SwordPower = 10;

    /// <summary>
    /// Each row gives the aim and the furthest point that the arc should reach. For the sideways
    /// swing, a post at 2.05 is hit and one at 2.55 is missed.
    /// </summary>
    [Theory]
    [InlineData(0, 2.1f, 1f, "Attack")]
    [InlineData(1, 0f, 2.9f, "Attack_Up")]
    [InlineData(-1, 0f, -1.4f, "Attack_Down")]
    public void ASwingStrikesOnceAsFarAsItsArcAndNoFurther(int aim, float x, float y, string animation)
    {
        using var game = Start();
        var reach = new Vector2(x, y);
        var outward = aim == 0 ? Direction.Right : Direction.Up * aim;
        var (inside, beyond) = (reach - outward * 0.05f, reach + outward * 0.45f);
        var hit = game.SpawnBy(Post, inside.X, inside.Y);
        // The second post stands behind him, so a swing that struck on both sides would fail.
        var missed = new[] { game.SpawnBy(Post, beyond.X, beyond.Y), game.SpawnBy(Post, -1.5f, 1) };

        game.Hold(Upward, aim).Tap("Attack");
        Assert.Equal(animation, game.Animation);
        game.Run(0.3f);

        // Exactly one sword's worth of damage shows that the swing did not count twice while it
        // overlapped the post.
        Assert.Equal(SwordPower, hit.DamageTaken());
        Assert.All(missed, post => Assert.Equal(0, post.DamageTaken()));
    }

    [Fact]
    public void ASwingRecoilsFromAWallButNotFromTheFloorOrAPlatformOverhead()
    {
        using var game = Start(PlatformX);
        // His position is compared without tolerance, so even a slight recoil under the platform
        // fails.
        Assert.Equal(PlatformX, game.Tap("Attack").Run(0.5f).Hero.Position.X);

        // One unit from the wall is within the swing's reach, and the recoil must carry him more
        // than 0.2 units back.
        game.MoveHero(new Vector2(WallX - 1, Floor)).Tap("Attack").Run(0.5f);
        Assert.True(game.Hero.Position.X < WallX - 1.2f);
    }

    [Fact]
    public void ADownwardStrikeBouncesHimOffWhatItHitsWithNoJumpsLeft()
    {
        using var game = Start();
        game.SpawnBy(Post, 0, 3);
        // Two full jumps use up his jumps, so any further rise has to come from the strike. He
        // strikes at about 4.5, and an apex above 6.5 proves the bounce.
        game.FullJump().FullJump().RunUntil(() => game.Height < 4.5f, "the post to be in reach");

        game.Hold(Upward, -1).Tap("Attack").Step(2);

        Assert.True(game.Apex() > 6.5f);
    }

    [Fact]
    public void AGroundDashLandsOnTheFloorAndStrikesDoubleOnBothSides()
    {
        using var game = Start();
        var posts = new[] { game.SpawnBy(Post, -0.9f, 0.3f), game.SpawnBy(Post, 0.9f, 0.3f) };

        // Holding down and pressing jump in the air starts the ground dash.
        game.FullJump().FullJump().Hold(Upward, -1).Tap("Jump").Release(Upward);
        Assert.True(game.Hero.IsGroundDashing);
        game.RunUntil(() => !game.Hero.IsGroundDashing, "the impact");
        Assert.Equal(0, game.Height, Near);

        game.Run(0.2f);
        Assert.All(posts, post => Assert.Equal(2 * SwordPower, post.DamageTaken()));
    }

    /// <summary>
    /// The special costs 5 mana. With 4 the second swing still plays, but it spends nothing and
    /// fires no shot.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 1)]
    [InlineData(4, 4, 0)]
    public void TheSecondSwingFiresTheSpecialIfHeCanPay(int mana, int manaLeft, int shots)
    {
        using var game = Start();
        var combat = game.Hero.PlayerEntityCombat;
        combat.Mana = mana;

        game.Tap("Attack").Run(0.1f).Tap("Attack").Step(3);

        Assert.Equal(("Attack2", manaLeft), (game.Animation, combat.Mana));
        Assert.Equal(shots, game.FindAll<ProjectileEntity>().Count);
    }

    // The row of fires of these specials lies 2 units apart from 2 units ahead, so the post feels only the second.
    [Theory]
    [InlineData("MeleeWeapon.EmberBlade")]
    [InlineData("MeleeWeapon.Stormcaller")]
    public void TheRowOfAWeaponsSpecialHitsAsHardAsItsPanelPromisesAtEachLevel(string weapon)
    {
        var (first, last) = (Special(weapon, 1), Special(weapon, 10));

        Assert.Equal(first.Promised, first.Dealt);
        Assert.Equal(last.Promised, last.Dealt);
        // Without this, a special that ignored the item level would pass as long as its panel
        // ignored it too.
        Assert.True(last.Dealt > first.Dealt);
    }

    [Fact]
    public void ASpecialFromAnItemThatIsNoAbilityIsReportedAndStillFires()
    {
        using var game = Start().Expect("which is of kind ItemConsumableSO, not an equippable item");
        var combat = game.Hero.PlayerEntityCombat;
        combat.EquipAbility(Content.Get<ItemEquippableSO>("Fixtures/Practice.OddSword"), spawnPickableItem: false);
        combat.Mana = 5;

        // The three frames let the change of weapon take effect before the first swing.
        game.Step(3).Tap("Attack").Run(0.1f).Tap("Attack").Step(3);

        Assert.Equal(0, combat.Mana);
        Assert.Single(game.FindAll<ProjectileEntity>());
    }

    [Fact]
    public void AThrowCostsAQuorbAndHurtsAtADistanceAndAnEarlyOneShowsTheWait()
    {
        using var game = Start();
        var post = game.SpawnBy(Post, 6, 1);
        var quorbs = GameManager.Me.QuorbsCurrentLevel;

        // The second throw comes after 0.25 seconds, which is too early: it shows the remaining
        // time as a text ending in s and costs no quorb.
        game.Tap("Throw").Run(0.25f).Tap("Throw").Run(0.4f);

        Assert.Equal(quorbs - 1, GameManager.Me.QuorbsCurrentLevel);
        Assert.True(post.DamageTaken() > 0);
        Assert.Contains(game.FloatingTexts, text => text.EndsWith(" s", StringComparison.Ordinal));
    }

    [Fact]
    public void LandingOnAnEnemyStompsItButStandingInsideOneDoesNot()
    {
        using var game = Start();
        // The dummy appears right where he stands. He must stay on the floor, be able to walk out
        // of it and leave it unhurt.
        var enemy = game.SpawnBy(Dummy, 0);

        Assert.Equal(0, game.Run(0.5f).Height, Near);
        Assert.True(game.HoldFor(Sideways, 0.3f).Hero.Position.X > 11);
        Assert.Equal(0, enemy.DamageTaken());

        game.Run(0.3f).MoveHero(enemy.Position + new Vector2(0, 4));
        game.RunUntil(() => game.Movement.Speed.Y > 0, "the bounce");
        // The dummy was unhurt until now, so equality means that one fall gives exactly one stomp.
        Assert.Equal(game.Hero.Combat.StompDamage, enemy.DamageTaken());
        Assert.True(game.Apex() > 4);
    }

    /// <summary>
    /// A returned shot of 25 does 12, its half without the fraction. One of 7 is raised to the
    /// lower limit of 10, and one of 40 is held at 15. The last two rows give the limits the wrong
    /// way round, which is reported and otherwise acts as 10 to 15.
    /// </summary>
    [Theory]
    [InlineData(7, 10)]
    [InlineData(25, 12)]
    [InlineData(40, 15)]
    [InlineData(40, 15, 15, 10)]
    [InlineData(7, 10, 15, 10)]
    public void AParriedShotGoesBackAtItsShooter(int damage, int returned, int least = 10, int most = 15)
    {
        using var game = Start();
        var combat = game.Hero.PlayerEntityCombat;
        (combat.MinParryProjectileDamageAmount, combat.MaxParryProjectileDamageAmount) = (least, most);
        if (least > most)
            game.Expect("MinParryProjectileDamageAmount 15 is above MaxParryProjectileDamageAmount 10");
        var shooter = game.SpawnBy(Dummy, 8);
        var shot = (ProjectileEntity)game.Run(0.3f).SpawnBy("Fixtures/Practice.Shot", 6, 1);
        shooter.Facing = -1;
        // The damage is set before Initialize launches the shot on behalf of its shooter, who is
        // turned to face the hero on his left.
        shot.DamageAmount = damage;
        shot.Initialize(shooter);

        // The swing starts when the shot is 2.4 units away, a little beyond the sword's reach, so
        // that the two meet.
        game.RunUntil(() => shot.Position.X < game.Hero.Position.X + 2.4f, "the shot").Tap("Attack").Run(1.5f);

        Assert.Equal((0, returned), (game.Hero.DamageTaken(), shooter.DamageTaken()));
    }

    [Fact]
    public void ABuffThatKillsEndsTheOthersBeforeTheyTick()
    {
        using var game = Start();
        var enemy = (NpcEntity)game.SpawnBy(Dummy, 5);
        // This buff is added first and fails the test if it ticks even once, so the buff that
        // kills must get its turn before it.
        var bystander = enemy.Health.AddBuff(enemy, 5, new Buff(() => Assert.Fail("The owner is dead.")))!;
        enemy.Health.AddBuff<BuffBase>(enemy, 5, new Buff(enemy.Kill));

        game.Step();

        Assert.True(enemy.Health.IsDead);
        Assert.False(bystander.IsActive);
    }

    [Fact]
    public void ByATalkingCharacterAttackAndDownTurnThePageInstead()
    {
        using var game = Start();
        var pages = 0;
        game.Hero.IsInCharacterDialogArea = true;
        game.Hero.DialogNextSentenceButtonPressedAction = () => pages++;

        // Attack turns one page and holding down for 0.1 seconds turns only one more. The idle
        // animation shows that no swing began.
        game.Tap("Attack").HoldFor(Upward, 0.1f, -1);

        Assert.Equal((2, "Idle"), (pages, game.Animation));
    }

    /// <summary>
    /// Returns the ranged power that the item's panel states and the damage that the post really
    /// took. The post is 4 units away, beyond the reach of the swings, so its damage comes from the
    /// special alone.
    /// </summary>
    private static (int Promised, int Dealt) Special(string weapon, int level)
    {
        using var game = Start(setup: new GameSetup { Weapon = weapon, ItemLevel = level });
        var panel = ItemSO.GetGeneratedDescription(game.Hero.Stats.MeleeItemSO!);
        // The pattern skips the colour tag between the label and the number.
        var promised = int.Parse(Regex.Match(panel, @"Ranged Power: \D*(\d+)").Groups[1].Value);
        var post = game.SpawnBy(Post, 4, 0.3f);
        var combat = game.Hero.PlayerEntityCombat;
        combat.Mana = combat.MaxMana;

        game.Tap("Attack").Run(0.1f).Tap("Attack").Run(1);

        return (promised, post.DamageTaken());
    }

    /// <summary>
    /// Runs the given action on each tick and has no visual effect, so a test can watch or cause
    /// events from inside the buff update.
    /// </summary>
    private sealed class Buff(Action onTick) : BuffBase(vfxPath: null, Vector2.Zero)
    {
        protected override void OnBuffTick() => onTick();
    }
}
