/*
 * Checks how the game reads its translation table and which language it starts in. Tables are
 * written to a scratch folder under the key the LocalizationManager loads, and the starting
 * language is tried from the device setting and from saved data.
 */
namespace Tamberlow.Game.Tests.Core;

public sealed class LocalizationTests
{
    private const string Header = "id;en;fr;it;de;es;pt-br;ru;zh;ja;ko";
    private const string Hello = "hello;Hello;Salut;Ciao;Hallo;Hola;Oi;Привет;你好;やあ;안녕";

    /// <summary>
    /// Rows need the header's 11 columns. The row short;one has 2 and is skipped, a repeated key
    /// keeps its first row, and with Windows line ends the last column must come out without a
    /// stray carriage return.
    /// </summary>
    [Theory]
    [InlineData("", "has no rows", "")]
    [InlineData(Header + "\n", "has no rows", "")]
    [InlineData(Header + "\r\n" + Hello + "\r\n", null, "안녕")]
    [InlineData(Header + "\n" + Hello + "\nhello;1;2;3;4;5;6;7;8;9;10", "Repeated key: hello", "안녕")]
    [InlineData(Header + "\nshort;one\n" + Hello, "Invalid column length (2) found for key: short", "안녕")]
    public void NoTableKeepsTheGameFromStarting(string table, string? error, string korean)
    {
        using var content = new ScratchFolder();
        content.Write(LocalizationManager.LOCALIZATION_ADDRESSABLE, table);
        // Launch returns before start-up is done, which lets the expected error be registered
        // before Settle runs into it.
        using var game = GameRun.Launch(new GameSetup { ContentFolders = [content.Path] });
        if (error is not null)
            game.Expect(error);

        game.Settle();
        LocalizationManager.Me.SetCurrentLanguage("ko");

        Assert.Equal(UIScreen.MainMenu, game.Screen);
        Assert.Equal(korean, LocalizationManager.Me.GetLocalizedText("hello"));
    }

    /// <summary>
    /// Traditional Chinese shares the zh column, and a Korean device starts in English even though
    /// ko can be chosen by hand.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Portuguese, "pt-br", "Fase")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh", "关卡")]
    [InlineData(SystemLanguage.Korean, "en", "Level")]
    public void AFirstStartSpeaksTheDevicesLanguage(SystemLanguage device, string code, string level)
    {
        using var game = GameRun.Boot(new GameSetup { ConfigureDevice = other => other with { Language = device } });

        Assert.Equal(code, DataFunctionsManager.Me.Language);
        Assert.Equal(level, LocalizationManager.Me.GetLocalizedText("level"));
    }

    [Fact]
    public void AChosenLanguageOutranksTheDevicesOnTheNextStart()
    {
        using var data = new ScratchFolder();
        // The language is given to the first start alone and saved before that game closes, so the
        // second can know it only from the data folder.
        using (GameRun.Boot(new GameSetup { DataFolder = data.Path, Language = "ru" }))
            DataFunctionsManager.Save();

        using var game = GameRun.Boot(new GameSetup { DataFolder = data.Path });

        Assert.Equal(SystemLanguage.Russian, LocalizationManager.Me.GetCurrentLanguage());
        Assert.Equal("Уровень", LocalizationManager.Me.GetLocalizedText("level"));
    }
}
