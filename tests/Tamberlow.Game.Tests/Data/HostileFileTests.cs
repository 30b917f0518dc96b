/*
 * Feeds the game damaged or absurd files and checks that it still starts, says what is wrong and
 * carries on with sensible values. Most of the tests write a file into a Computer's folder, start
 * the game with the complaints it should log, and then read the value from the managers, the
 * interface or the files left behind. The cases move from unreadable files and odd saves to single
 * numbers, the touch layout, stored ages, settings and preferences. Texts that depend on the save
 * format come from SaveWriter, with one part replaced where a bad literal is needed.
 */
using System.Text.RegularExpressions;
using static Tamberlow.Game.Tests.Data.Computer;

namespace Tamberlow.Game.Tests.Data;

public sealed class HostileFileTests : IDisposable
{
    /// <summary>
    /// One slot with 900 coins, so a test can tell a slot that was read from the 200 coins that a
    /// save without any yields.
    /// </summary>
    private const string Rich = """{"IntKeyValPairs":[{"k":"Num.Coins","v":900}]}""";

    /// <summary>
    /// Texts that do not load as a save, by the name of their fault. Some break the JSON itself,
    /// such as the cut or endlessly opened ones. Others are well formed but do not fit the fields:
    /// "yes" is no boolean and 1e99 does not fit an integer.
    /// </summary>
    private static readonly Dictionary<string, string> Unreadable = new()
    {
        ["cut short"] = SaveText((0, 3, 500))[..700],
        ["binary"] = string.Concat(Enumerable.Range(0, 4096).Select(i => (char)(i * 7 % 256))),
        ["deeply nested"] = """{"ContainerVer":""" + new string('[', 100_000),
        ["wrong types"] = """{"ContainerVer":"1","SfxOn":"yes","Slots":7}""",
        ["a slot that is a number"] = """{"ContainerVer":"1","Slots":[3]}""",
        ["a number out of range"] = """{"ContainerVer":"1","ControlsOpacity":1e999,"CurrentSlot":1e99}""",
        ["half a character"] = """{"ContainerVer":"1","Language":"\ud800"}""",
    };

    private readonly Computer computer = new();

    /// <summary>
    /// The theory receives the names and looks up the text itself, which keeps 100,000 brackets out
    /// of the test's name.
    /// </summary>
    public static TheoryData<string> UnreadableKinds => [.. Unreadable.Keys];

    /// <summary>
    /// Pairs a save text with the coins the game should show. Texts without coins give the starting
    /// 200, while a readable first slot gives its 900 even beside null fields or among 40 slots.
    /// The last text has its pairs at the top level instead of in Slots.
    /// </summary>
    public static TheoryData<string, int> OddSaves => new()
    {
        { "", 200 },
        { " \n", 200 },
        { "null", 200 },
        { "[1, 2]", 200 },
        { """{"ContainerVer":"1","Slots":null}""", 200 },
        { """{"ContainerVer":"1","Slots":[]}""", 200 },
        { $$"""{"ContainerVer":null,"DeletedSlots":[null],"SfxOn":null,"Slots":[{{Rich}},null]}""", 900 },
        { $$"""{"ContainerVer":"1","Slots":[{{string.Join(',', Enumerable.Repeat(Rich, 40))}}]}""", 900 },
        { """{"ContainerVer":"1","Slots":[{"BoolKeyValPairs":null,"IntKeyValPairs":[null,{},{"k":null}]}]}""", 200 },
        {
            """
            {"Ver":"1","StringKeyValPairs":[{"k":"Current.Skin","v":"?"},{"k":"Current.Weapon","v":""},
               {"k":"Current.Ability.1","v":"?"},{"k":"Current.Pet","v":"?"},{"k":"Option.Language","v":"?"}],
             "IntKeyValPairs":[{"k":"Game.Difficulty","v":-7},{"k":"Max.Level.Completed.1.-7","v":-2147483648},
               {"k":"Item.Lvl.MeleeWeapon.BasicSword","v":2147483647}]}
            """,
            200
        },
    };

    public void Dispose() => computer.Dispose();

    [Theory]
    [MemberData(nameof(UnreadableKinds))]
    public void UnreadableFilesAreLoggedAndKeptAndTheGameSavesAnew(string kind)
    {
        string text = Unreadable[kind];
        // These four are the files that must be set aside under a name ending in ".unreadable".
        // The cloud copy, the preferences and the flags get the same text but are not checked for
        // such a copy.
        string[] ownFiles = [Save, Backup, "achievements.json", "notifications.json"];
        foreach (string file in ownFiles.Concat([Cloud, "preferences.json", "flags.json"]))
            computer.With(file, text);

        // To the preferences, a value of an odd type is only a value that nobody asks for.
        string[] complaints = ["data.txt:", "data.txt.bak:", "achievements.json", "notifications.json", "flags.json"];
        // These four kinds cannot be parsed as JSON at all, so the preferences complain as well.
        // The other three parse, 1e999 included, since it is a well-formed number.
        string[] broken = kind is "cut short" or "binary" or "deeply nested" or "half a character"
            ? ["preferences.json"]
            : [];
        using (var game = computer.Start([.. complaints, .. broken, "The cloud save cannot be read"]))
        {
            // The game changes something and saves, backs up and unlocks an achievement, so that
            // it writes over the damaged files. The upload is requested too, to show below that it
            // leaves the cloud copy alone.
            DataFunctionsManager.Me.AddCoins(5);
            DataManager.Me.SaveInternal(saveToCloud: true, forceUpload: false);
            DataManager.Me.CreateBackup();
            GameServicesManager.Me.UnlockAchievement(GameServicesManager.achievement_a_hero_rises);
            game.Step();
            Assert.False(PlatformManager.ShowTamberlow3Button);
        }

        // The 200 starting coins and the 5 added ones, so the backup was written from the new
        // state and not from the broken file.
        Assert.Equal("0:205", CoinsBySlot(computer.Read(Backup)));
        Assert.All(ownFiles, file => Assert.Equal(text, computer.Read(file + ".unreadable")));
        // The cloud text stays as it was: a copy that cannot be read is not replaced by an upload.
        Assert.Equal(text, computer.Read(Cloud));
    }

    [Theory]
    [MemberData(nameof(OddSaves))]
    public void OddSavesLoadAsFarAsTheyMakeSense(string text, int coins)
    {
        // White space alone is a complaint for the cloud copy but not for the save or its backup.
        // The text with the odd difficulty loads, and its numbers are reported as out of range.
        string[] complaints = text switch
        {
            " \n" => ["The cloud save cannot be read"],
            _ when text.Contains("Game.Difficulty", StringComparison.Ordinal) => ["out of range"],
            _ => [],
        };
        // The same text goes to the save, the backup and the cloud, so no good copy can hide a
        // failure to read it.
        using var game = computer.With(Save, text).With(Backup, text).With(Cloud, text).Start(complaints);
        Assert.Equal(coins, DataFunctionsManager.Me.Coins);

        // A level, an attack, a throw, the shop and the slot screen use the skin, weapon, ability
        // and slot values, so an odd one that survived loading would come to light here.
        game.StartLevel("Fixtures/Vault").Tap("Attack").Tap("Throw").FinishLevel().Open("Shop").Open("SaveSlots");
        // Slot 9 has to be usable whether the text held no slots, two or forty, and the choice has
        // to survive being written and read again.
        DataManager.Me.SwitchToSlot(9, save: false);
        DataManager.Me.SaveInternal(saveToCloud: true, forceUpload: false);
        Assert.Equal(9, SaveReader.ReadContainer(computer.Read(Save))!.CurrentSlot);
    }

    // What a slot holds, and what the game reads from it.
    public static TheoryData<string, int, int> OutOfRange => new()
    {
        { "Num.Coins", -5, 0 },
        { "Num.Crowns", int.MinValue, 0 },
        { "Num.Quorbs", int.MinValue, 0 },
        { "Num.Quorbs", 999, 20 },
        { "Item.Lvl.MeleeWeapon.BasicSword", int.MaxValue, 10 },
        { "Item.Lvl.MeleeWeapon.BasicSword", -3, 1 },
        { "Item.Lvl.Special.Gust", 4, 1 },
        { "Item.Num.RangedAbility.Quorb.Basic", -1, 0 },
        { "Game.Difficulty", -7, 0 },
        { "Game.Difficulty", 15, 0 },
        { "Max.Difficulty", 31, 0 },
        { "Max.Level.Completed.2.Hard", 99, 10 },
        { "Max.Level.Completed.1.StoryNormal", -4, 0 },
        { "TC.1.3", 7, 2 },
        { "C.1.3", -1, 0 },
        { "C.Total.1.3", -1, 0 },
        { "Gauntlet.Completions.5", -2, 0 },
        { "Gauntlet.BestTime.10", -30, 0 },
        { "Total.PlaytimeSeconds", -1, 0 },
    };

    /// <summary>
    /// A row is written into slot 0 and must be reported with its stored value, then read back as
    /// the nearest sensible one: 999 quorbs become 20, and a sword of level -3 becomes level 1. An
    /// unknown difficulty, such as 15, falls to 0 instead of to the nearest.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void NumbersOutOfRangeAreBroughtIntoRangeAsTheSaveIsRead(string key, int stored, int read)
    {
        // Keys with "time" in them hold floats, the rest integers. Ignoring case matters, since
        // both "BestTime" and "PlaytimeSeconds" have to match.
        var isTime = key.Contains("time", StringComparison.OrdinalIgnoreCase);
        var save = new GameDataContainer();
        if (isTime)
            save.Slots[0].SetFloat(key, stored);
        else
            save.Slots[0].SetInt(key, stored);
        // A key that has no range keeps its value, so -1 must come back unchanged. It is read
        // below with a default of 0, which tells a kept value from a lost one.
        save.Slots[0].SetInt("Num.Gems", -1);

        using var game = computer.With(Save, SaveWriter.Write(save)).Start($"Slot 0 {key} was {stored}");
        // The default of -1 is expected by no row, so a key that was dropped instead of corrected
        // fails the comparison.
        var value = isTime
            ? DataFunctionsManager.GetProperty_Float(key, -1)
            : DataFunctionsManager.GetProperty_Int(key, -1);
        Assert.Equal(read, value);
        Assert.Equal(-1, DataFunctionsManager.GetProperty_Int("Num.Gems", 0));
    }

    /// <summary>
    /// The cloud claims 2147483647 levels, which are cut to 10 before the merge compares them. That
    /// ties with the 10 local levels, and on a tie the local slot stays, with its 640 coins.
    /// Comparing before cutting would let the cloud win.
    /// </summary>
    [Fact]
    public void AHostileCloudCopyCannotWinTheMergeWithImpossibleProgress()
    {
        var cloud = new GameDataContainer();
        cloud.Slots[0].SetInt("Max.Level.Completed.1.StoryNormal", int.MaxValue);
        cloud.Slots[0].SetInt("Num.Coins", -70);
        computer.With(Save, SaveText((0, 10, 640))).With(Cloud, SaveWriter.Write(cloud));

        using var game = computer.Start("Max.Level.Completed.1.StoryNormal was 2147483647", "Num.Coins was -70");
        Assert.Equal(10, DataFunctionsManager.Me.GetMaxLevelCompletedWithDifficulty(1, GameDifficulty.StoryNormal));
        Assert.Equal(640, DataFunctionsManager.Me.Coins);

        // The sync reads the cloud's text more than once; each fault of it is told once.
        string[] lines = DebugConsoleManager.Me!.LogText.Split('\n');
        Assert.Single(lines, line => line.Contains("Num.Coins was -70", StringComparison.Ordinal));
    }

    // A field of the stored touch layout, what the file holds, and what the layout editor's stepper starts from.
    public static TheoryData<string, string, float> LayoutOutOfRange => new()
    {
        { nameof(GameDataContainer.ScaleControlsRightSide), "5", 1.5f },
        { nameof(GameDataContainer.ScaleControlsLeftSide), "0.1", 0.5f },
        { nameof(GameDataContainer.ScaleControlsLeftSide), "-1e30", 0.5f },
        { nameof(GameDataContainer.ControlsOpacity), "-2", 0 },
        { nameof(GameDataContainer.ControlsOpacity), "1.2", 1 },
    };

    /// <summary>
    /// Values beyond a stepper's end stop there: scales run from 0.5 to 1.5 and the opacity from 0
    /// to 1, so 5 becomes 1.5 and -2 becomes 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(LayoutOutOfRange))]
    public void TouchScalesAndOpacityOutOfRangeStopAtTheSteppersEnds(string field, string stored, float read)
    {
        // The stored number is swapped as text, which lets a literal such as -1e30 in exactly as
        // written. The pattern runs up to the next comma, so the field must not be the last one in
        // its object.
        string text = Regex.Replace(SaveWriter.Write(new GameDataContainer()), $"\"{field}\":[^,]+",
            $"\"{field}\":{stored}");
        using var game = computer.With(Save, text).Start($"{field} was ");

        var touch = TouchInputManager.Me;
        float shown = field switch
        {
            nameof(GameDataContainer.ScaleControlsRightSide) => touch.ScaleRightControls.Scale,
            nameof(GameDataContainer.ScaleControlsLeftSide) => touch.ScaleLeftControls.Scale,
            _ => touch.OpacityHandler.Opacity,
        };
        Assert.Equal(read, shown, 0.001f);
    }

    /// <summary>
    /// Of six stored places two are kept. Sword is no control, 1e999 is not a finite number, 1281
    /// lies one unit past the screen width of 1280, and -1300 lies off the screen as well.
    /// </summary>
    [Fact]
    public void StoredPlacesOfNoControlOrOffTheScreenAreDropped()
    {
        const string Places = """
            [{"layoutType":0,"button":"Jump","position":{"x":-60,"y":50}},
             {"layoutType":2,"button":"Dash","position":{"x":-60,"y":50}},
             {"layoutType":0,"button":"Sword","position":{"x":-60,"y":50}},
             {"layoutType":0,"button":"Throw","position":{"x":-60,"y":1e999}},
             {"layoutType":0,"button":"Left","position":{"x":1281,"y":50}},
             {"layoutType":0,"button":"Up","position":{"x":40,"y":-1300}}]
            """;
        // The layout is switched on and given a width, against which the places are judged.
        // Replace leaves the text alone when it finds nothing, so the quoted defaults have to
        // match what SaveWriter writes.
        string text = SaveWriter.Write(new GameDataContainer())
            .Replace("\"HasCustomLayout\":false", "\"HasCustomLayout\":true")
            .Replace("\"CustomLayoutScreenWidth\":0", "\"CustomLayoutScreenWidth\":1280")
            .Replace("\"CustomButtonPositions\":[]", "\"CustomButtonPositions\":" + Places);

        using var game = computer.With(Save, text).Start(
            "place of 0.Sword at (-60, 50), which is no control", "place of 0.Throw",
            "place of 0.Left at (1281, 50), which is off the screen", "place of 0.Up");

        var kept = DataManager.Me.GetContainer().CustomButtonPositions;
        Assert.Equal([(0, "Jump"), (2, "Dash")], kept.Select(entry => (entry.layoutType, entry.button)));
        // The kept place must also reach the button on the screen, not just stay in the container.
        Assert.Equal(new Vector2(-60, 50), TouchInputManager.Me.JumpButtonGo.Require<UiRect>().AnchoredPosition);
    }

    /// <summary>
    /// Follows the corrected count to the player: it is read from the save, carried into a level
    /// and shown against the cap of 20.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, "0/20")]
    [InlineData(-1, "0/20")]
    [InlineData(5000, "20/20")]
    public void TheHudShowsACarriedQuorbCountWithinItsCap(int stored, string shown)
    {
        var save = new GameDataContainer();
        save.Slots[0].SetInt("Num.Quorbs", stored);
        using var game = computer.With(Save, SaveWriter.Write(save)).Start($"Num.Quorbs was {stored}");
        game.StartLevel(1, 2);
        Assert.Equal(shown, UIGameHUD.Me.Player1Stats.QuorbText.Value);
    }

    [Fact]
    public void ContainerCountsOutOfRangeAreBroughtIntoRange()
    {
        // A period that starts at the largest possible time would lie in the far future. Both
        // numbers go back to 0, which leaves the full allowance of ad watches.
        var save = new GameDataContainer { AdWatchCount = -9, AdWatchPeriodStartTimestamp = long.MaxValue };
        save.DeletedSlots.AddRange([-1, 3, 40]);
        computer.With(Save, SaveWriter.Write(save));

        using var game = computer.Start("AdWatchCount was -9", "AdWatchPeriodStartTimestamp", "deleted slot -1",
            "deleted slot 40");
        var container = DataManager.Me.GetContainer();
        Assert.Equal((0, 0L), (container.AdWatchCount, container.AdWatchPeriodStartTimestamp));
        // Marks for slots -1 and 40 name no slot and are dropped, while the valid 3 stays.
        Assert.Equal([3], container.DeletedSlots);
        Assert.Equal(C.AD_WATCH_MAX_PER_PERIOD, DataFunctionsManager.Me.GetRemainingAdWatches());
    }

    /// <summary>
    /// An age of 500 stops at 65 and counts as an answer. An age of -3 stops at 0, which leaves the
    /// popup waiting for one.
    /// </summary>
    [Theory]
    [InlineData(500, 65, true)]
    [InlineData(-3, 0, false)]
    public void AStoredAgeOutOfRangeIsBroughtToTheSlidersEnds(int stored, int age, bool answered)
    {
        using var data = new ScratchFolder();
        var setup = new GameSetup { DataFolder = data.Path, Age = stored, Complaints = [$"Stored age {stored}"] };
        // The game is launched directly and run for a few seconds, because Computer.Start would go
        // on to the main menu and has no way to pass a stored age.
        using var game = GameRun.Launch(setup).Run(3);
        Assert.Equal((age, answered), (UIMobileAgePopup.Me.SelectedAge, UIMobileAgePopup.Me.IsReady));
    }

    [Fact]
    public void ACurrentSlotOutOfRangeFallsBackToTheFirst()
    {
        // The coins sit in slot 0, so reading 640 proves that the game fell back to that slot and
        // still read its contents.
        computer.With(Save, SaveText((0, 1, 640)).Replace("\"CurrentSlot\":0", "\"CurrentSlot\":12"));
        using var game = computer.Start("Invalid current slot 12");
        Assert.Equal(640, DataFunctionsManager.Me.Coins);
    }

    // Each file holds one fault among good fields: the fault is named with what the field takes, and the rest hold.
    public static TheoryData<string, string, string> BadSettings => new()
    {
        {
            """{"Target":"tablet","ConsoleKeys":"abc","CloudFolder":"mine"}""",
            """settings.json: Target must be Desktop or Phone, not "tablet"; the game's own value holds.""",
            "Desktop abc mine"
        },
        {
            """{"Target":"1","ConsoleKeys":"abc","CloudFolder":"mine"}""",
            """Target must be Desktop or Phone, not "1";""",
            "Desktop abc mine"
        },
        {
            """{"Target":"phone","ConsoleKeys":"abc","CloudFolder":7}""",
            "CloudFolder must be the name of a folder, not 7;",
            "Phone abc cloud"
        },
        {
            """{"Target":"PHONE","ConsoleKeys":"abc","CloudFolder":"a\u0000b"}""",
            """CloudFolder must be the name of a folder, not "a\u0000b";""",
            "Phone abc cloud"
        },
        {
            """{"ConsoleKeys":"tomb-27","CloudFolder":"mine"}""",
            """ConsoleKeys must be letters and digits, or empty, not "tomb-27";""",
            "Desktop tomb27 mine"
        },
        {
            """{"ConsoleSequence":[0,1,3],"ConsoleKeys":"abc","CloudFolder":"mine"}""",
            "ConsoleSequence must be a list of the presses 0, 1 and 2, not [0,1,3];",
            "Desktop abc mine"
        },
        {
            """{"LeaderboardIds":"leaderboard_adventure_5_casual","ConsoleKeys":"abc","CloudFolder":"mine"}""",
            "LeaderboardIds must be a list of texts, not \"leaderboard_adventure_5_casual\";",
            "Desktop abc mine"
        },
        {
            """{"StoreUrl":"ftp://example.org/store","ConsoleKeys":"abc","CloudFolder":"mine"}""",
            """StoreUrl must be an http or https address, or empty, not "ftp://example.org/store";""",
            "Desktop abc mine"
        },
        {
            """{"ThirdTitleUrl":"https://example.org/\ud800","ConsoleKeys":"abc","CloudFolder":"mine"}""",
            "ThirdTitleUrl must be an http or https address, or empty",
            "Desktop abc mine"
        },
        {
            """{"Cloudfolder":"elsewhere","ConsoleKeys":"abc","CloudFolder":"mine"}""",
            "settings.json: there is no setting named 'Cloudfolder', only 'CloudFolder'; it is left out.",
            "Desktop abc mine"
        },
        {
            """{"ConsoleKeys":"abc",""",
            "settings.json: it is not JSON that the game can read (line 1).",
            "Desktop tomb27 cloud"
        },
        { "[]", "settings.json holds no object of settings, so none of it is used.", "Desktop tomb27 cloud" },
    };

    /// <summary>
    /// A row gives the settings text, a part of the complaint, and the target, console keys and
    /// cloud folder that hold afterwards. With "tablet" as target the result is "Desktop abc mine":
    /// the game's own target beside the two good values. "PHONE" passes in capitals, but "1" is
    /// refused although .NET's enum parsing would take it. When the file is no JSON object, all
    /// three fall back.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadSettings))]
    public void ABadSettingIsNamedWithWhatItTakesAndTheOthersHold(string text, string complaint, string kept)
    {
        using var game = computer.With("settings.json", text).Start(complaint);
        Assert.Equal(kept, $"{Device.Target} {Device.Settings.ConsoleKeys} {Device.Settings.CloudFolder}");
        // This holds for the row that sets [0,1,3] as well: one wrong entry drops the whole list
        // and not just the 3.
        Assert.Equal([0, 0, 1, 2, 1, 0, 2], Device.Settings.ConsoleSequence);
    }

    [Fact]
    public void TheGameStartsOnItsOwnDefaultsWhenTheShippedSettingsAndFlagsAreBroken()
    {
        computer.With("settings/settings.json", "{").With("settings/flags.json", "{");
        // The run is booted without Computer.Start, which cannot set content folders. Here the
        // computer's folder serves as the content folder, so the broken files take the place of
        // the shipped ones.
        using var game = GameRun.Boot(new GameSetup
        {
            ContentFolders = [computer.PathOf("")],
            Complaints = ["settings/settings.json", "settings/flags.json", "Remote config fetch failed"],
        });
        Assert.Equal((true, false), (PlatformManager.ShowTamberlow3Button, GameServicesManager.LeaderboardsAvailable));
    }

    [Fact]
    public void PreferencesSurviveARestartAndAnswerTheDefaultForAnotherType()
    {
        using (computer.With("preferences.json", """{"day":"soon","huge":1e999,"list":[1]}""").Start())
        {
            // A text and a number too large for an integer both answer the given default of 4, and
            // neither disturbs the start.
            Assert.Equal((4, 4), (Device.Preferences.GetInt("day", 4), Device.Preferences.GetInt("huge", 4)));
            Device.Preferences.SetInt("day", 20_000);
            Device.Preferences.SetFloat("volume", 0.3f);
        }
        // The first run has ended by now, so the values can come only from the file. The new
        // number has replaced the text that "day" held before.
        using (computer.Start())
            Assert.Equal((20_000, 0.3f), (Device.Preferences.GetInt("day"), Device.Preferences.GetFloat("volume")));
    }
}
