/*
 * Holds the date each achievement was first earned and, per leaderboard, a list of scores that
 * stays sorted and capped because both Add and Read pass it through Best. Read and Write must
 * agree on the field names. JsonFile puts the outer object around what Write emits, and turns a
 * fault in Read, such as a missing field, into a null result.
 */
using System.Text.Json;

namespace Tamberlow.Platform;

/// <summary>The local player's earned achievements and best scores.</summary>
public sealed class PlayerRecord
{
    public const int ScoresPerBoard = 10;

    private Dictionary<string, DateTimeOffset> achievements = [];
    private Dictionary<string, List<Score>> boards = [];

    public bool HasEarned(string achievementId) => achievements.ContainsKey(achievementId);

    /// <summary>A board's scores, the best first.</summary>
    public IReadOnlyList<Score> Scores(string leaderboardId) => boards.GetValueOrDefault(leaderboardId) ?? [];

    /// <summary>Answers whether the achievement is new.</summary>
    internal bool Earn(string achievementId, DateTimeOffset date) => achievements.TryAdd(achievementId, date);

    /// <summary>
    /// Builds a new list, so one handed out earlier by Scores does not change.
    /// </summary>
    internal void Add(string leaderboardId, Score score) =>
        boards[leaderboardId] = Best(Scores(leaderboardId).Append(score));

    internal static PlayerRecord Read(JsonElement root) => new()
    {
        achievements = root.GetProperty("achievements").Map(date => date.GetDateTimeOffset()),
        boards = root.GetProperty("leaderboards").Map(board => Best(board.List(ReadScore))),
    };

    internal void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject("achievements");
        foreach (var (id, date) in achievements)
            writer.WriteString(id, date);
        writer.WriteEndObject();

        writer.WriteStartObject("leaderboards");
        foreach (var (id, scores) in boards)
        {
            writer.WriteObjects(id, scores, score =>
            {
                writer.WriteNumber("score", score.Value);
                writer.WriteString("date", score.Date);
            });
        }
        writer.WriteEndObject();
    }

    private static Score ReadScore(JsonElement score) =>
        new(score.GetProperty("score").GetInt64(), score.GetProperty("date").GetDateTimeOffset());

    /// <summary>
    /// OrderBy is stable, so on a tie the older entry stays ahead: with ten scores whose worst is
    /// 90, a new 90 lands eleventh and is cut.
    /// </summary>
    private static List<Score> Best(IEnumerable<Score> scores) =>
        [.. scores.OrderBy(score => score.Value).Take(ScoresPerBoard)];
}
