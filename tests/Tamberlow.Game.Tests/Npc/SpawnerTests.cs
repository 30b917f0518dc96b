/*
 * Checks how spawners and the object pool bring enemies into a level and take them back. Objects
 * are fetched over several frames, so tests step the game before they look for what was spawned.
 * Foes return to the pool when their level goes and are handed out again in the next one, so
 * several tests play more than one level in a single game and compare instances, to make sure that
 * nothing of an earlier life remains.
 */
namespace Tamberlow.Game.Tests.Npc;

public sealed class SpawnerTests
{
    [Fact]
    public void PlaceholdersBringTheirObjectsWithTheirOverridesAndGo()
    {
        using var game = Bout.Start("Placed").Run(1.6f);

        var bat = game.Find<EnemyBatEntity>();
        Assert.Equal(77, game.Find<NpcEntity>().Health.MaxHealth);
        Assert.Equal(3, bat.Position.Y, tolerance: 0.51f);
        Assert.Equal(3, game.FindAll<PickableEntity>().Count);
        Assert.Empty(game.FindAll<SpawnerBase>());
        Assert.Empty(game.FindAll<ObjectSpawner>());

        game.StartLevel("Fixtures/Npc.Yard");
        // The placeholder's 77 must not stick to the template: a foe spawned plainly has 30.
        Assert.Equal(30, game.Foe("ZombieBig.Level.1", 15).Health.MaxHealth);
        Assert.Same(bat, game.Foe<EnemyBatEntity>("Bat.Cave", 10));
        // The bat spawns at y = 1 here, so it has to rise by more than 1.4. In the first level it
        // stayed within 0.51 of its height, and that limit must not survive the pool.
        game.RunUntil(() => bat.Position.Y > 2.4f, "the bat to bob as far as its template says", seconds: 1);
        Assert.Equal(Bout.HeroSpot.X + 10, bat.Position.X);
    }

    [Fact]
    public void AFetchThatBringsNothingIsLoggedAndCountsAsDone()
    {
        using var game = Bout.Start().Expect("Object pool: addressable cannot be null!");

        var placeholder = game.Host.Spawn("Fixtures/Npc.BlankSpawner");
        game.Step(2);

        Assert.False(placeholder.Exists());
    }

    [Fact]
    public void FoesWhoseTemplatesLackAPartAreLoggedAndLeftOutWhileTheLevelPlaysOn()
    {
        string[] complaints = ["has no NpcEntityEmotes", "has no NpcEntityCombat"];
        using var game = GameRun.Boot(new GameSetup { Complaints = complaints })
            .StartLevel("Fixtures/Npc.FlawedYard").Run(1);
        var start = game.Hero.Position.X;

        game.HoldFor("Move Horizontal", 1).Run(1);

        Assert.Empty(game.FindAll<NpcEntity>());
        // The walk shows that the level still runs after the two logged complaints.
        Assert.True(game.Hero.Position.X > start + 3);
    }

    [Fact]
    public void WhatArrivesAfterItsLevelWasUnloadedGoesBackToThePool()
    {
        using var game = Bout.Start();
        game.Host.Spawn("Fixtures/Npc.KnightSpawner").SetParent(LevelManager.Me.CurrentDungeon);
        game.Step();
        // Both the knight and this ragdoll are still on their way when the level is unloaded
        // below; more steps in between would let them arrive in time and miss the case.
        EnemySpawnManager.Me.SpawnRagdoll("Ragdolls/Knight", Bout.HeroSpot);

        LevelManager.Me.UnloadLevel();
        game.Step(5);

        // Pooled objects are inactive, so the search has to include those. Single also proves that
        // the knight did arrive.
        Assert.True(Stage.Current.FindAll<NpcEntity>(includeInactive: true).Single().Require<PooledObject>().IsInPool);
        Assert.Empty(game.FindAll<RagdollEntity>());
    }

    [Fact]
    public void FiftyFoesReusedAcrossThreeLevelsBehaveAsNewOnes()
    {
        string[] kinds = ["Guard.Duellist", "Elite.Stalker", "ZombieBig.Level.2", "Wraith.Reaper", "Guard.Knight"];
        HashSet<NpcEntity> everSeen = [];
        using var game = GameRun.Boot();

        foreach (string level in (string[])["Yard", "Hall", "Yard"])
        {
            game.StartLevel("Fixtures/Npc." + level).ShieldHero();
            // Ten foes of each of the five kinds, at 4 to 8 units from the hero.
            NpcEntity[] foes = [.. Enumerable.Range(0, 50).Select(i => game.Foe(kinds[i % kinds.Length], 4 + i % 5))];
            everSeen.UnionWith(foes);
            game.Step(3);
            Assert.All(foes, AssertAsNew);

            HashSet<NpcEntity> yetToMove = [.. foes];
            // RemoveWhere is called for its effect, and its count is never negative. A foe is
            // struck off once it has been seen attacking or running, so they need not all do so in
            // the same frame.
            game.RunUntil(
                () => yetToMove.RemoveWhere(foe => foe.IsInMelee || foe.IsRunning) >= 0 && yetToMove.Count == 0,
                "every foe to go for the hero");
            Maul(game, foes);
        }

        // Fifty distinct foes over three levels means that the second and third level created
        // none.
        Assert.Equal(50, everSeen.Count);
    }

    /// <summary>
    /// Covers what Maul leaves behind: lost health, ice, poison, stun, the hurt face and its tint,
    /// and the health bar. A single child in the weapon holder shows that no second weapon was
    /// added on reuse.
    /// </summary>
    private static void AssertAsNew(NpcEntity foe)
    {
        var face = foe.NpcEntityAnimationHelper;
        Assert.Equal(foe.Health.BaseMaxHealth, foe.Health.Health);
        Assert.False(foe.IsFrozen || foe.Combat.IsStunned || foe.IsInKnockbackStates);
        Assert.False(foe.Health.HasBuff<PoisonBuff>());
        Assert.Equal(face.HeadNormal, face.HeadSpriteRenderer!.Sprite);
        Assert.Equal(Color.White, face.HeadSpriteRenderer.MaterialColor);
        Assert.False(foe.NpcEntityHealthBar!.HealthBarGo.IsActive);
        Assert.Single(foe.Combat.WeaponHolder!.Children);
    }

    /// <summary>Leaves each foe in one of the worst states to go back to the pool in.</summary>
    private static void Maul(GameRun game, NpcEntity[] foes)
    {
        foreach (var (i, foe) in foes.Index())
        {
            // Sixty seconds, so that the buffs are still running when the level ends and only a
            // reset can clear them.
            foe.Health.AddBuff(foe, 60, new IceBuff());
            foe.Health.AddBuff(foe, 60, new PoisonBuff());
            foe.Combat.Stun();
            foe.Health.Damage(5, new DamageStats(game.Hero, 5, AttackTypes.Melee));
            // Kills foes 0, 3, 6 and so on up to 48, so 17 go back dead and 33 alive, and both
            // ways into the pool are tried.
            if (i % 3 == 0)
                foe.Kill();
        }
    }
}
