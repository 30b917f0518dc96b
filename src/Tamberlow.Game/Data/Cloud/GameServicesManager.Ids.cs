/*
 * Names the achievements and leaderboards for the calls to the game services, and groups the
 * achievements that exist once per world into a table. CheckWorld takes the entry for its world
 * and reports an id from it for each condition that is met. The strings are sent unchanged, so
 * altering a value, unlike renaming a constant, changes what the services receive.
 */
namespace Tamberlow.Game.Data;

// The ids under which the game services know the achievements and leaderboards.
public sealed partial class GameServicesManager
{
    /// <summary>
    /// These four belong to no single world and so stay out of WorldAchievements;
    /// CheckLevelEndAchievements reports the hero, secret and chest ones by name.
    /// </summary>
    public const string achievement_a_hero_rises = "achievement_a_hero_rises";
    public const string achievement_welcome_to_the_shop = "achievement_welcome_to_the_shop";
    public const string achievement_secret_hunter__rookie = "achievement_secret_hunter__rookie";
    public const string achievement_chest_hunter__rookie = "achievement_chest_hunter__rookie";

    /// <summary>
    /// The endings i to iv stand for worlds 1 to 4, but only the place in WorldAchievements ties an
    /// id to its world; the ending is not parsed.
    /// </summary>
    public const string achievement_secret_hunter__i = "achievement_secret_hunter__i";
    public const string achievement_secret_hunter__ii = "achievement_secret_hunter__ii";
    public const string achievement_secret_hunter__iii = "achievement_secret_hunter__iii";
    public const string achievement_secret_hunter__iv = "achievement_secret_hunter__iv";

    public const string achievement_chest_hunter__i = "achievement_chest_hunter__i";
    public const string achievement_chest_hunter__ii = "achievement_chest_hunter__ii";
    public const string achievement_chest_hunter__iii = "achievement_chest_hunter__iii";
    public const string achievement_chest_hunter__iv = "achievement_chest_hunter__iv";

    /// <summary>
    /// Earned by completing the world on GameDifficulty.StoryNormal; the three groups below go with
    /// Casual, Hard and UltraHard.
    /// </summary>
    public const string achievement_story_difficulty_i = "achievement_story_difficulty_i";
    public const string achievement_story_difficulty_ii = "achievement_story_difficulty_ii";
    public const string achievement_story_difficulty_iii = "achievement_story_difficulty_iii";
    public const string achievement_story_difficulty_iv = "achievement_story_difficulty_iv";

    public const string achievement_casual_difficulty_i = "achievement_casual_difficulty_i";
    public const string achievement_casual_difficulty_ii = "achievement_casual_difficulty_ii";
    public const string achievement_casual_difficulty_iii = "achievement_casual_difficulty_iii";
    public const string achievement_casual_difficulty_iv = "achievement_casual_difficulty_iv";

    public const string achievement_hard_difficulty_i = "achievement_hard_difficulty_i";
    public const string achievement_hard_difficulty_ii = "achievement_hard_difficulty_ii";
    public const string achievement_hard_difficulty_iii = "achievement_hard_difficulty_iii";
    public const string achievement_hard_difficulty_iv = "achievement_hard_difficulty_iv";

    public const string achievement_ultra_hard_difficulty_i = "achievement_ultra_hard_difficulty_i";
    public const string achievement_ultra_hard_difficulty_ii = "achievement_ultra_hard_difficulty_ii";
    public const string achievement_ultra_hard_difficulty_iii = "achievement_ultra_hard_difficulty_iii";
    public const string achievement_ultra_hard_difficulty_iv = "achievement_ultra_hard_difficulty_iv";

    /// <summary>
    /// GetAdventureLeaderboardId picks among these by run length and difficulty.
    /// </summary>
    public const string leaderboard_adventure_5_casual = "leaderboard_adventure_5_casual";
    public const string leaderboard_adventure_5_hard = "leaderboard_adventure_5_hard";
    public const string leaderboard_adventure_10_casual = "leaderboard_adventure_10_casual";
    public const string leaderboard_adventure_10_hard = "leaderboard_adventure_10_hard";

    /// <summary>
    /// The order is the world order: world 3 reads entry 2. There must be an entry for every world
    /// up to GameManager.MAX_WORLDS, or CheckWorld would index past the end.
    /// </summary>
    private static readonly WorldIds[] WorldAchievements =
    [
        new(achievement_secret_hunter__i, achievement_chest_hunter__i, achievement_story_difficulty_i,
            achievement_casual_difficulty_i, achievement_hard_difficulty_i, achievement_ultra_hard_difficulty_i),
        new(achievement_secret_hunter__ii, achievement_chest_hunter__ii, achievement_story_difficulty_ii,
            achievement_casual_difficulty_ii, achievement_hard_difficulty_ii, achievement_ultra_hard_difficulty_ii),
        new(achievement_secret_hunter__iii, achievement_chest_hunter__iii, achievement_story_difficulty_iii,
            achievement_casual_difficulty_iii, achievement_hard_difficulty_iii, achievement_ultra_hard_difficulty_iii),
        new(achievement_secret_hunter__iv, achievement_chest_hunter__iv, achievement_story_difficulty_iv,
            achievement_casual_difficulty_iv, achievement_hard_difficulty_iv, achievement_ultra_hard_difficulty_iv),
    ];

    /// <summary>
    /// All six values are strings, so the compiler does not notice two that are swapped; the
    /// arguments in the table must keep this order.
    /// </summary>
    private sealed record WorldIds(
        string Secrets, string Chests, string Story, string Casual, string Hard, string UltraHard);
}
