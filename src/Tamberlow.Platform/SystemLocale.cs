/*
 * Turns the system's locale name into a SystemLanguage. Detect gets the name from Windows or,
 * elsewhere, from environment variables, and Parse matches its lower-cased pieces. Both sources
 * give null when they find no name, which Parse answers with Unknown.
 */
using System.Runtime.InteropServices;

namespace Tamberlow.Platform;

/// <summary>Finds the system's language without the culture data, which the game does not ship.</summary>
public static class SystemLocale
{
    private const int LongestWindowsLocaleName = 85;

    /// <summary>
    /// From "zh_Hant_HK" Parse gets zh, hant and hk and answers ChineseTraditional; a bare "zh"
    /// falls through to Chinese.
    /// </summary>
    public static SystemLanguage Detect() => Parse(OperatingSystem.IsWindows() ? WindowsName() : PosixName());

    /// <summary>Reads a locale name such as "pt_BR.UTF-8" or "zh-TW".</summary>
    public static SystemLanguage Parse(string? locale) =>
        (locale ?? "").ToLowerInvariant().Split('_', '-', '.', '@') switch
        {
            ["en", ..] => SystemLanguage.English,
            ["fr", ..] => SystemLanguage.French,
            ["it", ..] => SystemLanguage.Italian,
            ["de", ..] => SystemLanguage.German,
            ["es", ..] => SystemLanguage.Spanish,
            ["pt", ..] => SystemLanguage.Portuguese,
            ["ru", ..] => SystemLanguage.Russian,
            ["zh", "cn" or "sg" or "hans", ..] => SystemLanguage.ChineseSimplified,
            ["zh", "tw" or "hk" or "hant", ..] => SystemLanguage.ChineseTraditional,
            ["zh", ..] => SystemLanguage.Chinese,
            ["ja", ..] => SystemLanguage.Japanese,
            ["ko", ..] => SystemLanguage.Korean,
            _ => SystemLanguage.Unknown,
        };

    /// <summary>
    /// The first variable that is not empty wins, so LC_ALL overrides the other two.
    /// </summary>
    private static string? PosixName() => new[] { "LC_ALL", "LC_MESSAGES", "LANG" }
        .Select(Environment.GetEnvironmentVariable)
        .FirstOrDefault(name => !string.IsNullOrEmpty(name));

    private static string? WindowsName()
    {
        var name = new char[LongestWindowsLocaleName];
        int lengthWithTerminator = GetUserDefaultLocaleName(name, name.Length);
        // The count includes the closing null: "en-US" comes back as 6 and yields 5 characters.
        // Zero means that the call failed.
        return lengthWithTerminator > 0 ? new string(name, 0, lengthWithTerminator - 1) : null;
    }

    [DllImport("kernel32", CharSet = CharSet.Unicode)]
    private static extern int GetUserDefaultLocaleName([Out] char[] name, int capacity);
}
