/*
 * Plays through the real menus on a booted phone-target game and reads back the toasts, titles and
 * figures that appear. xUnit builds a new instance for every test, so the game field boots a fresh
 * run before the test body starts, and Dispose ends it. The managers reached through Me therefore
 * belong to a running game. One test changes language through the options, while the others set it
 * directly on LocalizationManager and measure with Overflowing, which reads whatever is visible at
 * that moment.
 */
namespace Tamberlow.Game.Tests.UI;

/// <summary>The texts that code writes in the menus, after the player has changed the language in the options.</summary>
public sealed class MenuMessageTests : IDisposable
{
    private readonly GameRun game = GameRun.Boot(new GameSetup { Target = DeviceTarget.Phone });

    public void Dispose() => game.Dispose();

    [Fact]
    public void ToastsTitlesAndFiguresOfTheMenusSpeakTheLanguageChosenInTheOptions()
    {
        // English, French, Italian, German.
        game.Choose("Settings").Choose("Next").Choose("Next").Choose("Next").Choose("EditControls");
        Assert.Equal(("Größe: 100%", "Deckkraft: 50%"), (game.Read("LeftScale/Value"), game.Read("Opacity/Value")));

        game.Choose("Done").Choose("OpenPrivacy").Choose("OptOut").Run(0.1f);
        Assert.Contains("Ablehnung gespeichert!", game.Words());

        game.Choose("Close").Choose("Back").Run(3).Choose("SaveFile").Choose("Slot2/Choose").Run(0.1f);
        Assert.Contains("Zu Spielstand 2 gewechselt", game.Words());

        // With no coins the purchase below must fail, which brings up both the toast and the offer
        // to get more.
        DataFunctionsManager.Me.Coins = 0;
        game.Run(3).Choose("Store").Choose(ItemsManager.Me.Skins[1].ItemId).Choose("BuyWithCoins").Run(0.5f);
        Assert.Contains("Nicht genug Münzen!", game.Words());
        Assert.Contains("Münzen und Kronen bekommen", game.Words());

        // The failed purchase leaves Skins[1] unbought, so Skins[2] is still locked behind it and
        // shows the unlock rule in place of its usual description.
        game.Choose("Ok").Choose(ItemsManager.Me.Skins[2].ItemId);
        Assert.StartsWith(
            "Freischalten durch den Kauf der vorherigen Artikel (Kostüme), oder jetzt mit <color=yellow>Kronen</color>",
            game.Find<UISelectedItemPanel>().ItemDescriptionText.Value);
    }

    // The layout check sees only labels that follow a change of language by themselves; these are written by code.
    [Fact]
    public void TheLongestFiguresAndToastsFitInEveryLanguage()
    {
        game.Choose("Settings").Choose("EditControls");
        var controls = TouchInputManager.Me;
        HashSet<string> faults = [];
        foreach (string language in LocalizationManager.LANGUAGES.Skip(1))
        {
            LocalizationManager.Me.SetCurrentLanguage(language);
            // The values are set after the language, since these labels get their words only when
            // code writes them. An opacity of 1 also makes its figure three digits long.
            controls.ScaleLeftControls.SetScale(1.5f);
            controls.OpacityHandler.SetOpacity(1);
            faults.UnionWith(Overflowing());
            foreach (var (text, isLarge) in (IEnumerable<(string, bool)>)[
                (Words.Of("save_copied", 10, 10), false),
                ($"{Words.Of("save_copy_failed")}\n {Words.Of("save_copy_no_slot")}", true),
                (Words.Of("received_coins", 150), false), (Words.Of(C.TEXT_NOT_ENOUGH_CROWNS), false)])
            {
                UIMessagePopupBar.Me.ShowMessageText(text, isLarge);
                game.Run(0.5f);
                faults.UnionWith(Overflowing());
                // Each toast must be gone before the next is shown, or the next measurement could
                // meet the previous message.
                game.RunUntil(() => UIMessagePopupBar.Me.MessageState == MessageState.Invisible, "the toast to go");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void TheVersusRoundsDrawIsToldInThePlayersLanguageAndFits()
    {
        LocalizationManager.Me.SetCurrentLanguage("de");
        game.Open("RoundOver").Run(4);

        Assert.Equal(["Punkte: 0", "Punkte: 0"], game.Words().FindAll(word => word.StartsWith("Punkte")));
        Assert.Equal(2, game.Words().Count(word => word == "Unentschieden"));
        Assert.Empty(Overflowing());
    }

    [Fact]
    public void TheLongestPlayTimeOfASaveSlotFitsInEveryLanguage()
    {
        // 356,400 + 3,540 = 359,940 seconds, which is 99 hours and 59 minutes: two digits in both
        // places. It is stored before the popup opens.
        DataManager.Me.GetSlotData(0)!.SetFloat(DataFunctionsManager.KEY_TOTAL_PLAYTIME_SECONDS, (99 * 3600) + (59 * 60));
        game.Choose("SaveFile").Run(0.5f);
        HashSet<string> faults = [];
        foreach (string language in LocalizationManager.LANGUAGES.Skip(1))
        {
            LocalizationManager.Me.SetCurrentLanguage(language);
            // The summary is written by code, so it has to be refreshed after each change of
            // language before it is measured.
            UISaveSlotSelectionPopup.Me.RefreshSlotDisplay();
            game.Step(2);
            faults.UnionWith(Overflowing());
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// A text that shrinks to fit counts as a fault too once its fitted size drops below 7; exactly
    /// 7 passes.
    /// </summary>
    private IEnumerable<string> Overflowing() =>
        from text in game.VisibleTexts()
        where text.Overflows || text.FittedSize < 7
        select $"'{text.Value}' is too long for {text.SceneObject.Path}";
}
