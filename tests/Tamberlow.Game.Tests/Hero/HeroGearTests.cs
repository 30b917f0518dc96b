/*
 * Checks what skins, weapons, pets and armour do for the hero, and that their effects end when
 * they should. Gear comes either from the setup and save before the level starts or from equipping
 * it during play. Equipping may take a few frames, so the tests step the game before they look,
 * and some look or kill him early on purpose.
 */
using static Tamberlow.Game.Tests.Hero.Practice;

namespace Tamberlow.Game.Tests.Hero;

public sealed class HeroGearTests
{
    [Fact]
    public void EverySkinDressesAllOfHimAndEveryWeaponIsHeldAndStrikes()
    {
        using var game = Start();
        var hero = game.Hero;

        foreach (var weapon in ItemsManager.Me.Weapons)
        {
            // Each weapon gets a fresh post, killed afterwards so that it cannot take the next
            // weapon's blow.
            var post = game.SpawnBy("Fixtures/Practice.Post", 1.5f, 1);
            hero.Combat.EquipAbility(weapon, spawnPickableItem: false);
            game.Step(3).Tap("Attack").Run(0.6f);

            Assert.True(post.DamageTaken() >= weapon.MeleeAttackPower.X, weapon.ItemId);
            // Exactly one sprite in the holder means that the previous weapon was removed.
            var held = Assert.Single(hero.Combat.WeaponHolder!.GetAllInChildren<SpriteRenderer>());
            Assert.Equal(weapon.ItemSprite, held.Sprite);
            post.Kill();
        }

        foreach (var skin in ItemsManager.Me.Skins)
        {
            hero.Skin!.ChangeSkin(skin.ItemId);
            // The space after the skin's name keeps a skin whose name merely begins the same from
            // passing.
            Assert.All(
                hero.GetAllInChildren<SpriteResolver>(),
                part => Assert.StartsWith($"Hero/{skin.Name} ", part.Require<SpriteRenderer>().Sprite!.Key));
        }
    }

    [Fact]
    public void HeStartsWithTheStatsOfAWeaponThatIsStillLoading()
    {
        using var game = Start(setup: new GameSetup { Weapon = "MeleeWeapon.Dragonbane" });

        // His maximum without special or pet is 50, as the next test shows, so 60 means that the
        // weapon's stats count from the first moment.
        Assert.Equal("30/60", game.Find<UIPlayerManaBar>().PlayerManaText.Value);
    }

    [Fact]
    public void APetAndASpecialThatHeNoLongerHasGiveHimNothing()
    {
        using var game = GameRun.Boot(new GameSetup { Pet = "Pet.Owl" }).StartLevel(PracticeLevel);
        var hero = game.Hero;
        hero.Combat.EquipAbility(Content.Get<ItemEquippableSO>("Fixtures/Practice.Sword"), spawnPickableItem: false);
        game.Step(3);
        // The pet and the special are both in effect here; otherwise their absence after the
        // revival would prove nothing.
        Assert.Equal((80, 0.5f), (hero.PlayerEntityCombat.MaxMana, hero.Stats.GetStat(EntityStatTypes.DodgeChance)));

        // The saved pet is cleared before he dies, since the revival is the point at which his
        // gear is worked out again.
        DataFunctionsManager.Me.CurrentPet = "";
        game.DieAndRevive();

        // The same object comes back, so bonuses that were not taken off would still be on it.
        Assert.Same(hero, game.Hero);
        Assert.Equal((50, 0), (hero.PlayerEntityCombat.MaxMana, hero.Health.DodgePercent));
        Assert.Empty(game.FindAll<PetEntity>());
    }

    [Fact]
    public void ASavedSkinThatTheCatalogueLacksGivesTheDefaultOne()
    {
        using var game = GameRun.Boot();
        // The skin must be set before the level starts, because the hero is dressed from the save
        // when he is created.
        DataFunctionsManager.Me.CurrentSkin = "Skin.Withdrawn";

        Assert.Equal(C.SKIN_MAIN, game.StartLevel(PracticeLevel).Hero.Skin!.ItemSO!.ItemId);
    }

    [Fact]
    public void AHelmetTellsTheShareThatItBlocksAndCannotBePutOnTwice()
    {
        using var game = Start();
        var helmet = Content.Get<ItemSO>("Items/Armor.Pot");

        helmet.PerformAction(game.Hero);
        // The helmet needs a few frames to arrive. It then blocks 30% of the blow, so 50 becomes
        // 35.
        game.Step(4).Hurt(50);

        Assert.Contains("+30% defense", game.FloatingTexts);
        Assert.Equal(35, game.Hero.DamageTaken());
        Assert.False(helmet.PerformAction(game.Hero));
    }

    [Fact]
    public void AHelmetThatArrivesAfterHisDeathIsNotWorn()
    {
        using var game = Start();
        var hero = game.Hero;

        Content.Get<ItemSO>("Items/Armor.Pot").PerformAction(hero);
        // He dies in the same frame as the request, before the helmet can arrive. Inactive
        // children are searched too, so a hidden helmet would also fail.
        hero.Kill();
        game.Step(3);

        Assert.Empty(hero.GetAllInChildren<EntityAccessory>(includeInactive: true));
    }
}
