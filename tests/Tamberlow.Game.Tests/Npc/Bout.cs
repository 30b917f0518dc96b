namespace Tamberlow.Game.Tests.Npc;

/// <summary>Steps that the NPC tests share.</summary>
internal static class Bout
{
    /// <summary>Where the hero stands in the yard and the hall; their floor is at y = 1.</summary>
    public static readonly Vector2 HeroSpot = new(8.5f, 1);

    public static GameRun Start(string level = "Yard", int seed = 1) =>
        GameRun.Boot(new GameSetup { Seed = seed }).StartLevel("Fixtures/Npc." + level);

    /// <summary>Puts an enemy down that many units to the hero's right.</summary>
    public static T Foe<T>(this GameRun game, string name, float distance)
        where T : Entity => game.Spawn("Enemies/" + name, HeroSpot.AddX(distance)).Require<T>();

    public static NpcEntity Foe(this GameRun game, string name, float distance) => game.Foe<NpcEntity>(name, distance);

    public static bool IsHeroHurt(this GameRun game) => !game.Hero.Health.HasMaxHealth();

    public static GameRun ShieldHero(this GameRun game)
    {
        game.Hero.Health.Invincible = true;
        return game;
    }

    /// <summary>Hunts the foe with the sword, through input alone.</summary>
    public static void Slay(this GameRun game, Entity foe)
    {
        float deadline = Clock.Time + 60;
        while (!foe.Health.IsDead)
        {
            Assert.True(Clock.Time < deadline, $"{foe.SceneObject.Name} lives on with {foe.Health.Health} health.");
            Vector2 toFoe = foe.Position - game.Hero.Position;
            bool isFacing = Math.Sign(toFoe.X) == game.Hero.Facing;
            game.Hold("Move Horizontal", MathF.Abs(toFoe.X) > 1.6f || !isFacing ? Math.Sign(toFoe.X) : 0);
            game.Hold("Jump", toFoe.Y > 1.2f && MathF.Abs(toFoe.X) < 2.5f && Clock.Frame % 40 < 30 ? 1 : 0);
            if (toFoe.Length() < 2.4f)
                game.Tap("Attack");
            else
                game.Step();
        }

        game.ReleaseAll();
    }

    /// <summary>Lands one hit of the hero's, clear of the cooldown of the one before.</summary>
    public static bool Hit(this GameRun game, Entity foe, int damage, AttackTypes type)
    {
        game.Step(7);
        return foe.Health.Damage(damage, new DamageStats(game.Hero, damage, type));
    }
}
