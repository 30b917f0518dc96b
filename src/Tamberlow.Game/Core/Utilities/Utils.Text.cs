using static System.TimeSpan;

namespace Tamberlow.Game.Core;

public static partial class Utils
{
    public static string AddColorNumber(int number, string color) => $"<color={color}>{number}</color>";

    public static string AddColorString(string str, string color) => $"<color={color}>{str}</color>";

    /// <summary>Minutes, seconds and milliseconds, as in 62:05.500.</summary>
    public static string GetFormattedTime(float timeInSecs)
    {
        // Decimal keeps 59.999 from losing a millisecond to its binary form.
        var time = float.IsFinite(timeInSecs) ? (decimal)Math.Clamp(timeInSecs, 0, int.MaxValue) : 0;
        var seconds = (long)time;
        var milliseconds = (int)((time - seconds) * MillisecondsPerSecond);
        return $"{seconds / SecondsPerMinute:00}:{seconds % SecondsPerMinute:00}.{milliseconds:000}";
    }

    /// <summary>Hours and minutes, as in 2h 3m.</summary>
    public static string GetFormattedTimeHoursMinutes(float timeInSecs)
    {
        var seconds = (int)timeInSecs;
        return $"{seconds / SecondsPerHour}h {seconds % SecondsPerHour / SecondsPerMinute}m";
    }
}
