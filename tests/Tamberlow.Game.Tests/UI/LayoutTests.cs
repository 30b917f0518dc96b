namespace Tamberlow.Game.Tests.UI;

/// <summary>Every screen and popup, checked for what a player would notice at a glance.</summary>
public sealed class LayoutTests
{
    private const float RevealSeconds = 5;
    private static readonly Vector2Int[] Windows =
        [new(1280, 720), new(1024, 768), new(2560, 1080), new(960, 720), new(800, 600)];

    public static TheoryData<string> Places =>
    [
        "MainMenu", "Shop", "Shop WeaponTab", "Shop AbilityTab", "Shop PetTab", "Options", "Options OpenPrivacy",
        "Options OpenPrivacy Policy",
        "Options EditControls", "Prizes", "Prizes Spin", "Skins", "Controls", "GameDifficulty", "WorldSelection",
        "LevelSelection", "StoryIntro", "GameModes", "RoundOver", "Pause", "Revive", "GameOver", "GauntletComplete",
        "SaveSlots", "GauntletModeSelection", "MoreCoinsCrowns", "NextLevelComingSoon", "RateMe", "SwitchNews",
        "SwitchControls", "Achievements", "Leaderboards",
    ];

    [Theory]
    [MemberData(nameof(Places))]
    public void EverythingFitsInEveryLanguageAndWindow(string place)
    {
        using var game = Visit(place);
        HashSet<string> faults = [];
        foreach (var window in Windows)
        {
            Stage.Current.DisplaySize = window;
            foreach (string _ in InEveryLanguage(game))
            {
                faults.UnionWith(game.Step().VisibleTexts()
                    .Where(text => text.Overflows || text.FittedSize < 7)
                    .Select(text => $"'{text.Value}' is too long for {text.SceneObject.Path}"));
            }

            var controls = UiSystem.Current.UsableControls.Where(control => control.GetInParents<ScrollView>() is null);
            var screen = new Rect(Vector2.Zero, new Vector2(window.X, window.Y));
            faults.UnionWith(
                from control in controls
                where !screen.Contains(control.ScreenRect.Min) || !screen.Contains(control.ScreenRect.Max)
                select $"{control.SceneObject.Path} is cut off at {window}");
            faults.UnionWith(
                from control in controls
                from other in controls
                where control != other && control.ScreenRect.Overlaps(other.ScreenRect)
                select $"{control.SceneObject.Path} overlaps {other.SceneObject.Name} at {window}");
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void PadAndMouseReachEveryControlAndNothingBehindAPopup(string place)
    {
        using var game = Visit(place);
        var controls = UiSystem.Current.UsableControls.ToList();

        Assert.Contains(controls, control => control.IsSelected);
        Assert.Empty(controls.Except(Routes.FromSelection().Keys).Select(control => control.SceneObject.Path));
        Assert.Single(controls.Select(control => control.GetInParents<Modal>()).Distinct());
        foreach (var control in controls)
        {
            control.Select();
            game.Run(0.5f).Host.Input.MovePointer(Vector2.Zero);
            game.Step().Host.Input.MovePointer(control.ScreenRect.Center);
            controls.First(other => other != control || controls.Count == 1).Select();
            game.Step();
            Assert.Equal(control.SceneObject.Path, Focus.Selected?.Path);
        }
    }

    [Fact]
    public void EveryItemOfTheCatalogueIsOnTheShelvesWithAPictureAndANameThatFits()
    {
        using var game = GameRun.Boot(new GameSetup { Width = 1024, Height = 768 }).Open("Shop");
        var catalogue = ItemsManager.Me;
        (string Tab, IEnumerable<ItemSO> Items)[] tabs =
        [
            ("SkinTab", catalogue.Skins), ("WeaponTab", catalogue.Weapons),
            ("AbilityTab", catalogue.Abilities), ("PetTab", catalogue.PetList),
        ];

        foreach (var (tab, items) in tabs)
        {
            Assert.NotNull(game.Click(tab).Find<UISelectedItemPanel>().SelectedItemImage.Sprite);
            foreach (var item in items)
            {
                var panel = game.Click(item.ItemId).Find<UISelectedItemPanel>();
                Assert.NotNull(item.ItemSprite);
                Assert.Same(item.ItemSprite, panel.SelectedItemImage.Sprite);
                Assert.DoesNotContain(game.VisibleTexts(), text => text.Overflows);
            }
        }
    }

    // Chinese, Japanese and Korean stand half as tall again as capitals. The cabinet below covers a tab's last unit, so
    // a label whose ink came closer than that to the tab's foot seemed to sit on the edge.
    [Fact]
    public void TheShopsTabLabelsKeepClearOfTheTabsLowerEdgeInEveryLanguageAndWindow()
    {
        const float LeastClearance = 4;
        using var game = GameRun.Boot().Open("Shop");
        var tabs = game.FindAll<Toggle>().FindAll(toggle => toggle.SceneObject.Parent?.Name == "Tabs");
        HashSet<string> faults = [];
        foreach (string where in DrawnInEveryWindowAndLanguage(game))
        {
            foreach (var tab in tabs)
            {
                var (label, rect) = (tab.SceneObject.Child("Label")!.Require<Text>(), tab.Require<UiRect>());
                float units = (rect.ScreenRect.Max.Y - label.InkArea.Max.Y) * rect.Size.Y / rect.ScreenRect.Height;
                if (units < LeastClearance)
                    faults.Add($"'{label.Value}' comes within {units} of its tab's foot {where}");
            }
        }

        Assert.Equal(4, tabs.Count);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // A digit and an ideograph on one line come from two fonts, and in the smallest windows an ideograph stands twice
    // as tall as a capital. Each row names a place and the faces there whose letters must keep clear: of the bevel,
    // of the lines beside them and of the other texts and icons on the face. On the desktop, which shows key caps,
    // unless a row asks for the phone, whose pause popup has a third button.
    [Theory]
    [InlineData("Leaderboards", "/Tabs/")]
    [InlineData("Shop Skin.Zombie", "/Prices/Buy/")]
    [InlineData("Shop", "/Counter/")]
    [InlineData("MainMenu", "/Choices/")]
    [InlineData("MainMenu", "/Extras/SaveFile")]
    [InlineData("Options", "/Options/Board/")]
    [InlineData("Options OpenPrivacy", "/Options/Privacy/")]
    [InlineData("Controls", "/Chart/")]
    [InlineData("GauntletModeSelection", "/Frame/Leaderboards")]
    [InlineData("Pause", "/PausePopup/")]
    [InlineData("Pause", "/PausePopup/", DeviceTarget.Phone)]
    [InlineData("Revive", "/RevivePopup/")]
    [InlineData("StoryIntro", "/StoryIntro/")]
    [InlineData("GameModes", "/Board/")]
    [InlineData("MoreCoinsCrowns", "/Popup/Frame/")]
    [InlineData("SwitchControls", "/Popup/Frame/")]
    [InlineData("NextLevelComingSoon", "/Popup/Frame/")]
    [InlineData("RateMe", "/Popup/Frame/")]
    [InlineData("SwitchNews", "/Popup/Frame/")]
    public void EveryLettersInkKeepsClearOfItsBevelAndItsNeighbours(
        string place, string faces, DeviceTarget target = DeviceTarget.Desktop)
    {
        using var game = Visit(place, target);
        HashSet<string> faults = [];
        foreach (string where in DrawnInEveryWindowAndLanguage(game))
        {
            faults.UnionWith(game.CrowdedInk()
                .Where(fault => fault.Contains(faces, StringComparison.Ordinal))
                .Select(fault => $"{fault} {where}"));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // A sign's cap names its key in the slim face, whose descenders ("Space") reach down towards the cap's front edge.
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public void TheFirstLevelsSignCapsKeepTheirKeysNamesOnTheirFaces(int width, int height)
    {
        using var game = GameRun.Boot(new GameSetup { Width = width, Height = height }).StartLevel(1, 1);
        var draw = game.Host.Stage.Service<DrawSystem>();
        var signs = game.FindAll<ShowUIOnColliderTrigger>().ConvertAll(sign => sign.SceneObject);
        HashSet<string> faults = [];
        HashSet<string> caps = [];
        foreach (var sign in signs)
        {
            game.MoveHero(sign.Position).Run(1);
            draw.Build();
            caps.UnionWith(game.VisibleTexts().Where(text => text.SceneObject.Path.Contains("/Keys")).Select(text => text.Value));
            faults.UnionWith(game.CrowdedInk().Where(fault => fault.Contains("/Keys", StringComparison.Ordinal)));
        }

        Assert.Contains("Space", caps);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // Expanded, a description shows every line, all at once where the panel has the room and else as they crawl past,
    // also once the pointer has moved on.
    // Collapsed, it ends its last line of words in an ellipsis, never on a line of its own after a locked item's rule.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void EveryDescriptionCanBeReadWholeOnceExpanded(int width, int height)
    {
        using var game = GameRun.Boot(new GameSetup { Width = width, Height = height, Language = "ja" }).Open("Shop");
        var draw = game.Host.Stage.Service<DrawSystem>();
        HashSet<string> faults = [];
        foreach (string tab in (string[])["SkinTab", "WeaponTab", "AbilityTab", "PetTab"])
        {
            game.Click(tab).Run(0.6f);
            var entries = game.FindAll<UIShopItemBase>().Where(entry => entry.IsLive && entry.Toggle.Interactable);
            foreach (var entry in entries)
            {
                var words = entry.GetInParents<UIShopItemsContainerBase>()!.SelectedItemPanel.ItemDescriptionText;
                game.Click(entry.ItemId).Run(0.5f);
                draw.Build();
                var shown = words.ShownLines;
                bool isCut = shown.Count < words.Lines.Count;
                if (shown.Contains("…") || (isCut && (shown.Count == 0 || !shown[^1].EndsWith('…'))))
                    faults.Add($"{entry.ItemId} collapsed shows {string.Join(" | ", shown)}");

                // The pointer that expanded it goes back to the shelf, and the selection with it.
                HashSet<string> unread = [.. words.Lines.Where(line => line.Length > 0)];
                game.Click("Description").Host.Input.MovePointer(game.Control(entry.ItemId).ScreenRect.Center);
                for (float time = 0; time < 20 && unread.Count > 0; time += 0.25f)
                {
                    draw.Build();
                    unread.ExceptWith(words.ShownLines);
                    game.Run(0.25f);
                }

                faults.UnionWith(unread.Select(line => $"{entry.ItemId} expanded never shows '{line}'"));
                game.Click("Description").Run(0.5f);
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // A change of language is told only to the screen in view, so the labels of popups and panels are refreshed here.
    // The places are visited as on a phone, which shows the most: the touch layout's buttons and the shop's offers.
    private static IEnumerable<string> InEveryLanguage(GameRun game)
    {
        foreach (string language in LocalizationManager.LANGUAGES.Skip(1))
        {
            LocalizationManager.Me.SetCurrentLanguage(language);
            game.FindAll<LocalizedText>().ForEach(label => label.Refresh());
            yield return language;
        }
    }

    /// <summary>Each window, and in it each language, once a frame of it has been drawn.</summary>
    private static IEnumerable<string> DrawnInEveryWindowAndLanguage(GameRun game)
    {
        var draw = game.Host.Stage.Service<DrawSystem>();
        foreach (var window in Windows)
        {
            Stage.Current.DisplaySize = window;
            foreach (string language in InEveryLanguage(game))
            {
                game.Step();
                draw.Build();
                yield return $"at {window} in {language}";
            }
        }
    }

    private static GameRun Visit(string place, DeviceTarget target = DeviceTarget.Phone)
    {
        string[] steps = place.Split(' ');
        var game = GameRun.Boot(new GameSetup { Target = target });
        DataFunctionsManager.Me.AddCoins(99_000);
        DataFunctionsManager.Me.SetMaxLevelCompletedWithDifficulty(4, 10, GameDifficulty.StoryNormal);
        game.Open(steps[0]);
        foreach (string control in steps.Skip(1))
            game.Click(control);
        return game.Run(RevealSeconds);
    }
}
