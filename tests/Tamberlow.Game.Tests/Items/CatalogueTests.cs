/*
 * Equips or selects the items in the ItemsManager lists and checks their effect on dummies, on the
 * hero and on his counters. The two catalogue loops take their items from those lists, so a new
 * item is tested without a new case here. The other tests pin down single pets and abilities
 * through a GameSetup that is applied before the level starts. Expected damage and costs come from
 * the item data where the code reads them, and are written as plain numbers elsewhere.
 */
using Tamberlow.Game.Tests.Hero;
using static Tamberlow.Game.Tests.Hero.Practice;

namespace Tamberlow.Game.Tests.Items;

/// <summary>Everything that the shop sells is taken into a level and used.</summary>
public sealed class CatalogueTests
{
    private const string Dummy = "Fixtures/Practice.Dummy";
    private const float Range = 3.5f;
    private static readonly Vector2 Stand = new(20, Floor);

    /// <summary>
    /// The one game serves all the items, so each pass has to restore what the last one used:
    /// place, facing, mana, quorbs and fresh dummies.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void EverySpecialAndRangedAbilityHurtsWhatIsAheadAndNothingElseAndThenEnds(int facing)
    {
        using var game = Start();
        var combat = game.Hero.PlayerEntityCombat;

        foreach (var item in ItemsManager.Me.Weapons.Concat(ItemsManager.Me.Abilities))
        {
            combat.EquipAbility(item, spawnPickableItem: false);
            game.MoveHero(Stand).Hero.Facing = facing;
            // With the stand at 20, the dummies are at 23.5 and 16.5, and facing decides which of
            // them is ahead.
            var (ahead, behind) = (game.SpawnBy(Dummy, Range * facing), game.SpawnBy(Dummy, -Range * facing));
            combat.ResetMana();
            // Adds the item's own price, so that an ability can be paid for however many quorbs
            // earlier passes left.
            GameManager.Me.AddQuorbsCurrentLevel(item.QuorbCost, game.Hero);
            var quorbs = GameManager.Me.QuorbsCurrentLevel;

            bool isWeapon = item.ItemType == ItemTypes.MeleeWeapon;
            // A weapon gets two Attack taps 0.2 seconds apart, an ability a single Throw; the last
            // two seconds let the shot finish.
            game.Run(0.5f).Tap(isWeapon ? "Attack" : "Throw").Run(0.2f);
            (isWeapon ? game.Tap("Attack") : game).Run(2);

            bool isHarmless = item.ItemId == "RangedAbility.Charm";
            Assert.True(isHarmless || ahead.DamageTaken() >= item.RangedAttackPower.X, $"{item.ItemId} missed.");
            // The id stands on both sides only so that a failure names the item.
            Assert.Equal((item.ItemId, 0, 0), (item.ItemId, behind.DamageTaken(), game.Hero.DamageTaken()));
            Assert.Equal(isWeapon ? 0 : item.QuorbCost, quorbs - GameManager.Me.QuorbsCurrentLevel);
            Assert.Empty(game.FindAll<ProjectileEntity>());
            Assert.DoesNotContain(
                game.FindAll<FollowTargetAndDie>(), trail => trail.Require<ParticleEmitter>().IsEmitting);
            // Dummies left standing would be in the way of the next item's shot.
            Utils.ReturnToPool(ahead.SceneObject);
            Utils.ReturnToPool(behind.SceneObject);
        }
    }

    [Fact]
    public void EveryPetKeepsUpWithHimAndGoesWhenAnotherIsChosen()
    {
        using var game = GameRun.Boot();

        foreach (var item in ItemsManager.Me.PetList)
        {
            // The choice must come before StartLevel, as the pet is expected to be there once the
            // level runs.
            DataFunctionsManager.Me.CurrentPet = item.ItemId;
            game.StartLevel(PracticeLevel).Run(2).HoldFor(Sideways, 2).FullJump().Land().Run(1);

            var pet = Assert.Single(game.FindAll<PetEntity>());
            Assert.Equal(item.ItemGoAddressable, pet.Require<PooledObject>().Name);
            Assert.True(Vector2.Distance(pet.Position, game.Hero.Position) < 2, $"{item.ItemId} fell behind.");
            // Checks both ways: a pet that walks must be down at the floor, and one that flies
            // must be above it.
            Assert.Equal(pet.HasGroundMovement, pet.Position.Y < Floor + Near);
        }
    }

    [Fact]
    public void TheDragonShootsEveryFourSecondsAtAFoeThatIsNear()
    {
        using var game = Start(setup: new GameSetup { Pet = "Pet.Dragon" });
        var (near, far) = (game.SpawnBy(Dummy, 4), game.SpawnBy(Dummy, 20));

        // Seven seconds hold two shots four seconds apart, but never three, as the third would
        // come eight seconds after the first.
        game.Run(7);

        Assert.Equal(2 * game.Find<PetEntity>().ProjectileAttackPower, near.DamageTaken());
        Assert.Equal((0, 0), (far.DamageTaken(), game.Hero.DamageTaken()));
    }

    [Fact]
    public void TheCatBringsOnlySoManyHearts()
    {
        using var game = Start(setup: new GameSetup { Pet = "Pet.Cat" });
        game.Find<PetEntityRandomRewardsSpawner>().SpawnInterval = Vector2.One;

        game.Run(70);

        // A heart is either collected, which plays the sound, or still lying there, so the sum
        // counts each one once.
        Assert.Equal(4, game.Sounds.Count(sound => sound == "Heart") + game.FindAll<PickableEntity>().Count);
    }

    [Fact]
    public void TheCharmTurnsQuorbsIntoHealthAndDoesNothingWithoutThem()
    {
        using var game = Start(setup: new GameSetup { Ability = "RangedAbility.Charm" });
        game.Hurt(60);

        game.Run(1).Tap("Throw").Run(2.5f).Tap("Throw").Run(2.5f);

        // Of the 60 lost, 25 are healed. The quorbs are then gone, and the second throw must add
        // nothing.
        Assert.Equal((35, 0), (game.Hero.DamageTaken(), GameManager.Me.QuorbsCurrentLevel));
    }

    [Theory]
    [InlineData(C.PET_BASIC, 1, 3)]
    [InlineData(C.PET_BASIC, 10, 4)]
    [InlineData("Pet.Dog", 10, 2)]
    public void TheBirdTeachesAThirdJumpAndAtItsBestAFourth(string pet, int level, int jumps)
    {
        using var game = Start(setup: new GameSetup { Pet = pet, ItemLevel = level }).Land();

        // Five presses are more than the highest allowance, four, so the allowance and not the
        // presses limits the count.
        for (int i = 0; i < 5; i++)
            game.HoldFor("Jump", 0.15f).Step();

        Assert.Equal(jumps, game.Sounds.Count(sound => sound == "Jump"));
    }
}
