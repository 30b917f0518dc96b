/*
 * Holds the current difficulty and looks up the rules that belong to it. RulesOf is the single
 * table behind the description and the three multipliers, so a new difficulty needs a row there
 * and a place in GameDifficultiesHighToLow.
 */
namespace Tamberlow.Game.Core;

public sealed partial class GameManager
{
    public static readonly GameDifficulty[] GameDifficultiesHighToLow =
        [GameDifficulty.UltraHard, GameDifficulty.Hard, GameDifficulty.Casual, GameDifficulty.StoryNormal];

    /// <summary>Both the names and the numbers are written to save files.</summary>
    public enum GameDifficulty
    {
        StoryNormal = 0,
        Casual = 10,
        Hard = 20,
        UltraHard = 30,
    }

    public GameDifficulty CurrentDifficulty { get; set; }

    public string CurrentDifficultyDescription => GetDifficultyDescription(CurrentDifficulty);

    public static string GetDifficultyDescription(GameDifficulty difficulty) => RulesOf(difficulty).Description;

    public void SetDifficulty(GameDifficulty difficulty, bool updateSaveFile)
    {
        // Applies at once to the running game; without updateSaveFile the saved difficulty stays
        // as it was.
        CurrentDifficulty = difficulty;
        if (updateSaveFile)
            DataFunctionsManager.Me.SetGameDifficulty(difficulty);
    }

    public float GetDifficultyHealthMultiplier() => RulesOf(CurrentDifficulty).NpcHealth;

    public float GetDifficultyAttackPowerMultiplier() => RulesOf(CurrentDifficulty).NpcAttack;

    public float GetDifficultyCoinsMultiplier() => RulesOf(CurrentDifficulty).CoinBonus;

    /// <summary>
    /// A number without a name, which an enum can hold, gets the same factors as Story instead of
    /// an exception.
    /// </summary>
    private static DifficultyRules RulesOf(GameDifficulty difficulty) => difficulty switch
    {
        GameDifficulty.StoryNormal => new("Story", NpcHealth: 1, NpcAttack: 1, CoinBonus: 0),
        GameDifficulty.Casual => new("Casual", NpcHealth: 3, NpcAttack: 1.2f, CoinBonus: 0.5f),
        GameDifficulty.Hard => new("Hard", NpcHealth: 5, NpcAttack: 2, CoinBonus: 1),
        GameDifficulty.UltraHard => new("Ultra Hard", NpcHealth: 6, NpcAttack: 2.5f, CoinBonus: 2),
        _ => new("Unknown", NpcHealth: 1, NpcAttack: 1, CoinBonus: 0),
    };

    /// <summary>
    /// The health and attack factors replace a base of 1, but CoinBonus is an extra share: 0 adds
    /// nothing, 1 doubles the level's coins and 2 triples them.
    /// </summary>
    private readonly record struct DifficultyRules(
        string Description, float NpcHealth, float NpcAttack, float CoinBonus);
}
