/*
 * Boots a game in the last level of a world and holds the boss there to rules that do not depend
 * on which boss it is. xUnit builds a new instance for each test case, so every case starts from
 * its own freshly booted level. Tests enter the arena first, which shields the hero and waits for
 * the gates and camera, then force an attack or let the boss choose. Positions are given relative
 * to the arena's middle and are clamped between the gates. Derived classes supply the attack
 * states and reuse the helpers for their own timings.
 */
using Tamberlow.Game.Tests.Npc;

namespace Tamberlow.Game.Tests.Bosses;

/// <summary>What must hold in every boss's own level. A boss's tests derive from it and add its particulars.</summary>
public abstract class BossFightTest<TBoss> : IDisposable
    where TBoss : EnemyBoss
{
    protected BossFightTest(int world)
    {
        Game = GameRun.Boot().StartLevel(world, GameManager.MAX_LEVELS_PER_WORLD);
        Zone = Game.Find<BossTriggerZone>();
        // The cast throws at once if the level's zone holds another kind of boss than the derived
        // class names.
        Boss = (TBoss)Zone.BossEntity!;
    }

    protected GameRun Game { get; }

    protected BossTriggerZone Zone { get; }

    protected TBoss Boss { get; }

    /// <summary>Every state in which the boss attacks.</summary>
    protected abstract StructFSMState[] Attacks { get; }

    /// <summary>
    /// Colliders on the boss's abilities that could hurt at this moment: triggers that are enabled.
    /// Abilities without a collider drop out in OfType.
    /// </summary>
    private IEnumerable<Collider> LiveHitBoxes => Boss.GetAllInChildren<BossAbility>()
        .Select(ability => ability.Get<Collider>()).OfType<Collider>()
        .Where(box => box is { IsTrigger: true, Enabled: true });

    private IEnumerable<Entity> FoesInArena => Game.FindAll<Entity>().Where(foe => !foe.IsPlayer && IsInArena(foe));

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The boss must stay dormant until the hero enters, and is then left to choose for himself.
    /// States are struck off as they are seen, so the loop ends when the list is empty or fails
    /// after 150 turns.
    /// </summary>
    [Fact]
    public void TheBossWaitsForTheHeroThenUsesEveryAttackAndItsDeathWinsTheLevel()
    {
        Game.Run(5);
        Assert.False(Boss.IsLive);

        EnterArena();
        var unseen = Attacks.ToList();
        for (int turn = 0; unseen.Count > 0; turn++)
        {
            Assert.True(turn < 150, $"{unseen.Count} attacks were never chosen.");
            // Even turns put the hero two units to the boss's left, odd ones at a random spot up
            // to 8 from the middle, so both near and far attacks get their chance. With the boss
            // at +4, an even turn asks for Floor(2).
            Game.MoveHero(Floor(turn % 2 == 0 ? Boss.Position.X - Zone.Position.X - 2 : Rng.Range(-8, 8)));
            Game.RunUntil(() => !Boss.IsIdle, "the boss to act", 15);
            StructFSMState attack = Boss.StateMachine.CurrentState;
            Game.RunUntil(() => Boss.StateMachine.CurrentState != attack, "the attack to end", 20);
            // Matches by equality and does nothing for a state already struck off or not listed in
            // Attacks.
            unseen.Remove(attack);
            Assert.True(IsInArena(Boss));
        }

        Win();
    }

    /// <summary>
    /// Each attack is broken off at eleven moments, 0.2, 0.6 and so on up to 4.2 seconds. Moments
    /// past the end of a short attack freeze whatever the boss does next.
    /// </summary>
    [Fact]
    public void AFreezeAtAnyMomentOfAnAttackLeavesNothingHurtingAndTheFightGoesOn()
    {
        EnterArena();
        foreach (StructFSMState attack in Attacks)
        {
            for (float moment = 0.2f; moment < 4.5f; moment += 0.4f)
            {
                Force(attack).Run(moment);
                Boss.Health.AddBuff(Boss, 0.5f, new IceBuff());
                Game.Run(0.3f);
                Assert.Empty(LiveHitBoxes);
                Game.RunUntil(() => !Boss.IsFrozen, "the thaw");
                // Refills his health before the next round, so damage cannot add up over the many
                // rounds and end the fight early.
                Boss.Health.Heal(Boss.Health.MaxHealth);
            }
        }

        // After all those freezes the boss must still pick an attack unprompted, which shows that
        // his state machine was not left stuck.
        Game.MoveHero(Floor(-6)).RunUntil(() => Attacks.Contains(Boss.StateMachine.CurrentState), "an attack", 15);
        Assert.True(IsInArena(Boss));
    }

    [Fact]
    public void ARevivedHeroIsStillLockedInUnderTheSameViewAndCanWin()
    {
        EnterArena().Run(1.5f);
        // The view is recorded before the death, as the measure for the one after the revival.
        Rect view = Camera.Main!.ViewBounds;
        Assert.True(view.Contains(Zone.DoorLeft!.Position) && view.Contains(Zone.DoorRight!.Position));

        Game.Hero.Health.Kill();
        Revive().ShieldHero();
        // Four seconds of walking left press the hero against the gate, and a short step back
        // follows. A gate that opened at his death would let him out here.
        Game.HoldFor("Move Horizontal", 4, -1).HoldFor("Move Horizontal", 0.2f);
        Assert.True(IsInArena(Game.Hero), "The hero is outside the gates.");
        // Size and centre are checked apart: the height must match closely, while the centre may
        // drift by less than one unit.
        Assert.Equal(view.Size.Y, Camera.Main.ViewBounds.Size.Y, 0.05f);
        Assert.True(Vector2.Distance(view.Center, Camera.Main.ViewBounds.Center) < 1, "The camera has moved.");

        Boss.Health.Health = 30;
        Game.Slay(Boss);
        Win();
    }

    [Fact]
    public void TheNumberOfAHitRisesClearOfTheBosssHealthBar()
    {
        EnterArena();
        // Freezing him keeps the health bar from moving with him between the blow and the
        // measurement.
        Boss.IsFrozen = true;
        Boss.Health.Damage(10, new DamageStats(Game.Hero, 10, AttackTypes.Melee));
        Game.Step(2);

        Rect bar = Boss.SceneObject.Child("HealthBar")!.Require<SpriteRenderer>().Bounds;
        // Single also fails if the one blow shows two numbers or none.
        Rect number = Assert.Single(Game.FindAll<UIDamageText>()).Text.Bounds;
        Assert.True(number.Min.Y > bar.Max.Y, $"The number starts at {number.Min.Y}, under the bar's top at {bar.Max.Y}.");
    }

    /// <summary>Puts a hero whom nothing hurts in the arena, and waits for the gates and the camera.</summary>
    protected GameRun EnterArena() => Game.ShieldHero().MoveHero(Floor(-6))
        .RunUntil(() => Zone.HasCapturedCamera, "the gates to shut").Run(1.5f);

    /// <summary>The point of the floor so far from the arena's middle, or as far as the gates allow.</summary>
    protected Vector2 Floor(float x) => Zone.Position.ReplaceX(
        Math.Clamp(Zone.Position.X + x, Zone.DoorLeft!.Position.X + 1.5f, Zone.DoorRight!.Position.X - 1.5f));

    /// <summary>
    /// Waits until the button is usable, not merely present, then lets the given seconds pass
    /// before clicking it.
    /// </summary>
    protected GameRun Revive(float after = 0.5f) => Game
        .RunUntil(() => UiSystem.Current.UsableControls.Any(c => c.SceneObject.Name == "Revive"), "the offer")
        .Run(after)
        .Click("Revive");

    /// <summary>Breaks off whatever the boss is doing and starts an attack.</summary>
    protected GameRun Force(StructFSMState attack)
    {
        // Going through idle first ends the running attack, so the new state starts from the same
        // point whatever he was doing.
        Boss.ForceIdleState();
        Boss.SetState(attack);
        return Game;
    }

    /// <summary>Plays one attack on a hero so far to the boss's left, and tells whether it hurt him.</summary>
    protected bool Hurts(StructFSMState attack, float distance, float seconds, Action? dodge = null)
    {
        // He is held still while both are placed and the hero settles for two seconds, so no
        // attack of his own choice spoils the measurement. Floor may shorten the distance where a
        // gate is in the way.
        Boss.IsFrozen = true;
        Boss.ForceIdleState();
        Boss.SceneObject.Position = Floor(5);
        Game.MoveHero(Floor(5 - distance)).Run(2);
        Boss.IsFrozen = false;

        SimpleEntityHealth health = Game.Hero.Health;
        (health.Invincible, health.Health) = (false, health.MaxHealth);
        // The end is fixed before the dodge runs, so a dodge spends part of the same window. With
        // 1.3 seconds and a dodge of 0.3 + 0.5, 0.5 seconds remain.
        float end = Clock.Time + seconds;
        Force(attack);

        // Frozen without the buff, he finishes this attack and starts no other.
        Boss.IsFrozen = true;
        dodge?.Invoke();
        Game.RunUntil(() => Clock.Time > end, "the attack");
        return Game.ShieldHero().IsHeroHurt();
    }

    /// <summary>Kills the boss if it still lives, and plays on to the results.</summary>
    protected GameRun Win()
    {
        Boss.Kill();
        // After the win another 0.3 seconds pass before the arena must be empty of foes. Tests of
        // summons that arrive late rely on this check.
        Game.RunUntil(() => GameManager.Me.IsLevelWon, "the win", 1.1f).Run(0.3f);
        Assert.Equal("Victory!", UIMessagePopupBar.Me.MessageText.Value);
        Assert.Empty(FoesInArena);
        return Game.RunUntil(() => Game.Screen == UIScreen.GameOver, "the results").Settle();
    }

    /// <summary>
    /// Strictly between the gates and no more than one unit below the floor. There is no upper
    /// limit, so a leaping boss still counts as inside.
    /// </summary>
    private bool IsInArena(SimpleEntity entity) =>
        entity.Position.X > Zone.DoorLeft!.Position.X && entity.Position.X < Zone.DoorRight!.Position.X
        && entity.Position.Y > Zone.Position.Y - 1;
}
