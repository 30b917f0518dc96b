/*
 * Writes a score into three texts, or hides the row when there is none, leaving its old texts in
 * place.
 */
namespace Tamberlow.Game.Services;

/// <summary>One line of a leaderboard: rank, time and date.</summary>
public sealed class LeaderboardRow : Component
{
    public required Text Rank;
    public required Text Time;
    public required Text Date;

    public void Show(int rank, Score? score)
    {
        SceneObject.SetActive(score != null);
        if (score is not var (milliseconds, date))
            return;
        // Minutes run past 59: 3,723,004 ms gives 62 with 3,004 left, then 3 and 4, shown as
        // 62:03.004.
        var (minutes, rest) = Math.DivRem(milliseconds, TimeSpan.MillisecondsPerMinute);
        var (seconds, thousandths) = Math.DivRem(rest, TimeSpan.MillisecondsPerSecond);
        Rank.Value = $"{rank}";
        Time.Value = $"{minutes:00}:{seconds:00}.{thousandths:000}";
        Date.Value = $"{date:yyyy-MM-dd}";
    }
}
