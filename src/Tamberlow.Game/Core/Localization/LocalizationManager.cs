/*
 * Reads a semicolon-separated table into a dictionary of rows and looks texts up by id and
 * language column. LoadData starts the load, and its callback parses the rows and then sets
 * HasLoaded; until then lookups give an empty text. Initialize picks the language, and both ways
 * of choosing one end in SetCurrentLanguage, which updates the index and the saved code and then
 * tells UIManager. The columns of the table, the entries of LANGUAGES and, one place further on,
 * those of SUPPORTED_LANGUAGES must keep the same order.
 */
namespace Tamberlow.Game.Core;

/// <summary>Loads the table of texts and answers them in the player's language.</summary>
public sealed class LocalizationManager : Component
{
    public const int ENGLISH_INDEX = 1;
    public const string LOCALIZATION_ADDRESSABLE = "Localization/localization.csv";
    public const char SEPARATOR = ';';

    /// <summary>The languages that the options screen cycles through.</summary>
    public static readonly SystemLanguage[] SUPPORTED_LANGUAGES =
    [
        SystemLanguage.English, SystemLanguage.French, SystemLanguage.Italian, SystemLanguage.German,
        SystemLanguage.Spanish, SystemLanguage.Portuguese, SystemLanguage.Russian, SystemLanguage.Chinese,
        SystemLanguage.Japanese,
    ];

    /// <summary>The code of each column. The first shows the ids, which reveals hard-coded texts.</summary>
    public static readonly string[] LANGUAGES =
        ["gibberish", "en", "fr", "it", "de", "es", "pt-br", "ru", "zh", "ja", "ko"];

    /// <summary>
    /// Maps an id to its whole row. The id itself stays in column 0, so an index into LANGUAGES is
    /// also the index into the row.
    /// </summary>
    private readonly Dictionary<string, string[]> wordKeysDict = [];

    public static LocalizationManager Me { get; private set; } = null!;

    public bool HasLoaded { get; private set; }

    public int LanguageIndex { get; private set; } = ENGLISH_INDEX;

    public string LanguageCode => LANGUAGES[LanguageIndex];

    public void LoadData() => Content.Load<TextFile>(LOCALIZATION_ADDRESSABLE, OnLocalizationFileLoaded);

    /// <summary>Selects the saved language or, on a first start, the device's.</summary>
    public void Initialize()
    {
        var saved = DataFunctionsManager.Me.Language;
        if (string.IsNullOrWhiteSpace(saved))
            SetLanguage(Device.Language);
        else
            SetCurrentLanguage(saved);
    }

    public void SetLanguage(SystemLanguage language)
    {
        var isChinese = language is SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;
        // SUPPORTED_LANGUAGES starts at English while LANGUAGES has the ids column before it,
        // hence the offset of 1: French is at 1 and gives column 2, "fr". A language that is not
        // listed gives -1, which is raised to 0 and so becomes English.
        var position = Array.IndexOf(SUPPORTED_LANGUAGES, isChinese ? SystemLanguage.Chinese : language);
        var code = LANGUAGES[ENGLISH_INDEX + Math.Max(position, 0)];
        Utils.ConsoleLog($"System language: {language}, Language: {code}");
        SetCurrentLanguage(code);
    }

    public void SetCurrentLanguage(string language)
    {
        (LanguageIndex, DataFunctionsManager.Me.Language) = GetLanguageData(language);
        Utils.ConsoleLog($"LocalizationManager->SetCurrentLanguage(): Language set to {language} with index "
            + $"{LanguageIndex}. Data.Language: {DataFunctionsManager.Me.Language}.");
        // Comes after the assignment above, so that whatever refreshes now already reads the new
        // LanguageIndex.
        UIManager.Me.LanguageChanged();
    }

    /// <summary>
    /// Korean needs its own case: its column 10 would give position 9, one past the end of
    /// SUPPORTED_LANGUAGES. The ids column 0 would give -1 and is raised to 0, English.
    /// </summary>
    public SystemLanguage GetCurrentLanguage() => GetLanguageData(DataFunctionsManager.Me.Language) switch
    {
        (_, "ko") => SystemLanguage.Korean,
        var (index, _) => SUPPORTED_LANGUAGES[Math.Max(index - ENGLISH_INDEX, 0)],
    };

    /// <summary>The column and code of a language; English for a code that is not known.</summary>
    public (int Index, string Code) GetLanguageData(string? language) =>
        Array.IndexOf(LANGUAGES, language) is >= 0 and var index
            ? (index, LANGUAGES[index])
            : (ENGLISH_INDEX, LANGUAGES[ENGLISH_INDEX]);

    /// <summary>The text of an id in the current language; empty when there is none.</summary>
    public string GetLocalizedText(string wordId)
    {
        if (!HasLoaded)
            return "";

        var row = wordKeysDict.GetValueOrDefault(wordId, []);
        var text = "";
        // A row is as wide as the table's header, which may have fewer columns than LANGUAGES.
        // With a header of 5 columns and language index 7, the text comes from the English column
        // 1.
        if (LanguageIndex < row.Length)
        {
            text = row[LanguageIndex];
        }
        else if (ENGLISH_INDEX < row.Length)
        {
            text = row[ENGLISH_INDEX];
            LogMissingWord(wordId, $"English version: {text}.");
        }

        if (string.IsNullOrWhiteSpace(text))
            LogMissingWord(wordId, "No english version as well.");
        return text;
    }

    protected override void OnCreate() => Me = this;

    private void LogMissingWord(string wordId, string outcome) => Utils.ConsoleLog(
        $"LocalizationManager->GetWord(): Word for id {wordId} not found for language index {LanguageIndex}. "
        + outcome);

    // The table is small enough to read in one frame; spreading it over frames would keep the menu waiting.
    private void OnLocalizationFileLoaded(TextFile? localizationFile) => ProcessFile(localizationFile?.Text ?? "");

    private void ProcessFile(string table)
    {
        // Trailing line breaks are cut so that they don't count as rows. A file that failed to
        // load arrives as an empty string and still yields one line, so reading lines[0] below
        // holds and the loop adds nothing.
        var lines = table.TrimEnd('\r', '\n').Split(["\r\n", "\n"], StringSplitOptions.None);
        if (lines.Length < 2)
            Utils.ConsoleLogError("LocalizationManager->ProcessFile: The table is missing or has no rows.");

        var numColumns = lines[0].Split(SEPARATOR).Length;
        for (var i = 1; i < lines.Length; i++)
            AddRow(lines[i].Split(SEPARATOR), numColumns);

        // Set after the rows are in, and also when the table was empty; lookups then log the
        // missing word instead of returning early.
        HasLoaded = true;
    }

    private void AddRow(string[] fields, int numColumns)
    {
        var id = fields[0];
        // Rows without an id, such as blank lines, are skipped without an error.
        if (string.IsNullOrWhiteSpace(id))
            return;

        // Fields are split without any quoting, so a semicolon inside a text makes its row too
        // long, and the row is rejected here rather than stored with shifted columns.
        if (fields.Length != numColumns)
        {
            Utils.ConsoleLogError($"LocalizationManager->ProcessFile: Invalid column length ({fields.Length}) "
                + $"found for key: {id}. Expected number: {numColumns}.");
        }
        else if (!wordKeysDict.TryAdd(id, fields))
        {
            Utils.ConsoleLogError($"LocalizationManager->ProcessFile: Repeated key: {id}. The first row holds.");
        }
    }
}
