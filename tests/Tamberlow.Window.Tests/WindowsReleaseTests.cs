using System.Text.Json;
using Tamberlow.Game.Core;

namespace Tamberlow.Window.Tests;

/// <summary>The Windows release, started under Wine as a Windows player would start it.</summary>
public sealed class WindowsReleaseTests(WindowsRelease release, Wine wine)
    : IClassFixture<WindowsRelease>, IClassFixture<Wine>
{
    private const string JapaneseLocale = "ja_JP.UTF-8";

    [WindowFact]
    public void TheReleaseKeepsItsSaveInTheFolderGivenAndComesBackToItAfterItsWindowIsClosed()
    {
        var (ageGate, mainMenu, options) = (Sight.AgeGate(), Sight.MainMenu(), Sight.Options());
        var japaneseMenu = Sight.MainMenu(JapaneseLocale);
        using var desktop = new VirtualDesktop();

        desktop.OpenUnderWine(wine, release.Executable, wine.UserProfile);
        See(desktop, ageGate, "age-gate");
        desktop.Press("Right Right Down Return");
        desktop.AwaitSight(mainMenu);

        // The language before English, and back.
        desktop.Press("Down Down Down Return");
        desktop.AwaitSight(options);
        desktop.Press("Down Return Escape");
        See(desktop, japaneseMenu, "main-menu-ja");
        CloseAndAwaitEnd(desktop);

        string Saved(string file) => File.ReadAllText(Path.Combine(desktop.DataFolder, file));
        Assert.Equal("ja", Field(Saved("data.txt"), "Language").GetString());
        Assert.Equal(2, Field(Saved("preferences.json"), C.PLAYER_PREFS_SELECTED_AGE).GetInt32());

        // Started again, it asks no age and speaks Japanese.
        desktop.OpenUnderWine(wine, release.Executable, wine.UserProfile);
        desktop.AwaitSight(japaneseMenu);
        CloseAndAwaitEnd(desktop);
    }

    [WindowFact]
    public void OnAJapaneseWindowsTheReleaseSpeaksJapaneseAndKeepsItsDataInTheUsersLocalAppData()
    {
        using var desktop = new VirtualDesktop();

        desktop.OpenUnderWine(wine, release.Executable, wine.UserProfile, JapaneseLocale, givenDataFolder: false);
        See(desktop, Sight.AgeGate(JapaneseLocale), "age-gate-ja");
        desktop.Press("Right Right Down Return");
        desktop.AwaitSight(Sight.MainMenu(JapaneseLocale));
        CloseAndAwaitEnd(desktop);

        Assert.True(File.Exists(Path.Combine(wine.LocalAppData, "Tamberlow", "preferences.json")));
        Assert.False(Directory.Exists(desktop.DataFolder));
    }

    private static JsonElement Field(string json, string name)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.GetProperty(name).Clone();
    }

    /// <summary>Waits for the sight, and leaves a picture of the window in out/ to be looked at, seen or not.</summary>
    private static void See(VirtualDesktop desktop, Sight sight, string name)
    {
        try
        {
            desktop.AwaitSight(sight);
        }
        finally
        {
            SoftwareRenderer.SavePng(desktop.Capture(1280, 720),
                Path.Combine(ContentFolder.Home, "out", $"windows-release-{name}.png"));
        }
    }

    /// <summary>Closes the window as a Windows player does with Alt+F4, and waits for the game to end well.</summary>
    private void CloseAndAwaitEnd(VirtualDesktop desktop)
    {
        desktop.Press("alt+F4");
        desktop.Program.AwaitExit();
        wine.EndServices();
        Assert.Equal(0, desktop.Program.Finish());
        Assert.DoesNotContain(desktop.Program.Printed, PublishedRelease.TellsOfAFault);
    }
}
