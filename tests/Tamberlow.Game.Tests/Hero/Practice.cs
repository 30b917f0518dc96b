/*
 * Gives the hero's tests, and the item tests that import it statically, one vocabulary for driving
 * a level. Start boots a run and puts the hero on the practice level's floor, and the extension
 * members then read his state or play frames until a condition holds. Members that return the
 * GameRun can be chained, and each one plays on from where the last stopped. The coordinates
 * mirror the level fixtures, so a change to a fixture's layout has to be matched here.
 */
namespace Tamberlow.Game.Tests.Hero;

/// <summary>The practice level's landmarks, and the steps that the hero's tests share.</summary>
internal static class Practice
{
    public const string PracticeLevel = "Fixtures/Practice";
    public const string Sideways = "Move Horizontal";
    public const string Upward = "Move Vertical";

    public const float Floor = 2;
    public const float LedgeX = 40;
    public const float LedgeTop = 6;
    public const float LadderX = 46.5f;
    public const float LadderTop = 9;
    public const float PlatformX = 51.5f;
    public const float PlatformTop = 4;
    public const float WallX = 58;
    public const float BlockX = 63.5f;
    public const float ExitX = 72.5f;

    public const string GantryLevel = "Fixtures/Practice.Gantry";
    public const float GantryEnd = 15;
    public const float GantryTop = 5;

    public const string SlotLevel = "Fixtures/Practice.Slot";
    public const float StepFace = 4;
    public const float SlotTop = 6;

    public const string OverhangLevel = "Fixtures/Practice.Overhang";
    public const float PlankTop = 4;
    public const float OverhangX = 5;

    public const string HighPlankLevel = "Fixtures/Practice.HighPlank";
    public const float HighPlankTop = 6;

    /// <summary>How near a position must be to count; resting feet are 0.05 inside the floor.</summary>
    public const float Near = 0.06f;

    /// <summary>Stands an armed hero on the floor, past the protection that he spawns with.</summary>
    public static GameRun Start(float x = 10, GameSetup? setup = null) =>
        GameRun.Boot(setup).StartLevel(PracticeLevel, new Vector2(x, Floor + 0.5f)).WaitUntilVulnerable();

    extension(GameRun game)
    {
        public PlayerEntityMovement Movement => game.Hero.PlayerEntityMovement;

        public string? Animation => game.Hero.View.SpriteHolder.Require<Animator>().CurrentClip?.Name;

        public float Height => game.Hero.Position.Y - Floor;

        public IEnumerable<string> FloatingTexts => game.FindAll<WorldText>().Select(text => text.Value);

        public GameRun WaitUntilVulnerable() =>
            game.RunUntil(() => !game.Hero.Health.IsInvincible, "the hero's protection to end");

        // The first step lets a jump or drop just begun lift him off; without it, the ground he is
        // leaving could count as the landing.
        public GameRun Land() => game.Step().RunUntil(() => game.Movement.OnGround, "the hero to land").Step();

        /// <summary>Holds jump until the hero stops rising.</summary>
        public GameRun FullJump() => game
            .Hold("Jump").Step()
            .RunUntil(() => game.Movement.Speed.Y <= 0, "the top of the jump")
            .Release("Jump").Step();

        /// <summary>Plays until the hero stops rising, and tells how high he got.</summary>
        public float Apex() => game.RunUntil(() => game.Movement.Speed.Y <= 0, "the top of the bounce").Height;

        // Passes on the answer of Damage, which is false when a shield keeps the blow off.
        public bool Hurt(int amount, AttackTypes type = AttackTypes.Melee) =>
            game.Hero.Health.Damage(amount, new DamageStats(null, amount, type));

        // Waits for the revive button before clicking it, then for a hero to exist again, so
        // callers can read game.Hero at once afterwards.
        public GameRun DieAndRevive()
        {
            game.Hero.Kill();
            game.RunUntil(() => UIGameHUD.Me.GameRevivePopupReviveButtonGo.IsActive, "the offer to revive");
            UIGameHUD.Me.ReviveButtonClicked();
            return game.RunUntil(() => game.HasHero && GameManager.Me.IsGameActive, "the hero's return").Settle();
        }

        // The offset is in world directions whatever way he faces: a negative right is to his
        // left.
        public SimpleEntity SpawnBy(string key, float right, float up = 0) =>
            game.Spawn(key, game.Hero.Position + new Vector2(right, up)).Require<SimpleEntity>();
    }

    /// <summary>
    /// Healing lowers this figure: 60 lost and 25 restored reads 35.
    /// </summary>
    public static int DamageTaken(this SimpleEntity entity) => entity.Health.MaxHealth - entity.Health.Health;
}
