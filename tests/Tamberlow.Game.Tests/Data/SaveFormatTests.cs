/*
 * Fixes the text format of the save and the meaning of its stored values. One test compares the
 * written text exactly and reads a changed version back, another loads the older layout through a
 * whole game. The remaining two work on slot data alone: how lookups are cached, and how two slots
 * are ranked by progress.
 */
namespace Tamberlow.Game.Tests.Data;

public sealed class SaveFormatTests
{
    /// <summary>
    /// A save has ten slots, so nine of these follow the one that the test fills.
    /// </summary>
    private const string BlankSlot =
        """{"Ver":"1","BoolKeyValPairs":[],"IntKeyValPairs":[],"FloatKeyValPairs":[],"StringKeyValPairs":[],"""
        + "\"Vector2KeyValPairs\":[]}";

    [Fact]
    public void TheSaveTextHasEveryFieldInItsOrderAndReadsBackUnchanged()
    {
        // The timestamp is larger than a 32-bit integer can hold, so narrowing it would show in
        // the text.
        var save = new GameDataContainer { DeletedSlots = [4], AdWatchPeriodStartTimestamp = 5_000_000_000 };
        save.SetCustomButtonPosition(2, "Jump", new Vector2(1.5f, -2));
        var slot = save.Slots[0];
        slot.SetInt("Num.Coins", 1);
        slot.SetInt("Num.Crowns", 2);
        // Setting a key again changes its entry in place: coins become 3 but stay ahead of crowns.
        slot.SetInt("Num.Coins", 3);
        slot.SetBool("Item.Axe", true);
        slot.SetFloat("Time", 0.1f);
        slot.SetString("Current.Pet", null);
        slot.SetVector2("Spot", new Vector2(3, 4));

        string expected = """
            {"ContainerVer":"1","DeletedSlots":[4],"SfxOn":true,"MusicOn":true,"DebugConsoleOn":false,"Language":"",
            "DontShowSwitchNewsPopup":false,"DontShowRateMePopup":false,"HasGotCoinsForTwitter":false,
            "HasGotCoinsForYoutube":false,"HasGotCoinsForInstagram":false,"HasGotCoinsForDiscord":false,
            "AdWatchCount":0,"AdWatchPeriodStartTimestamp":5000000000,"HasCustomLayout":false,
            "ScaleControlsRightSide":1,"ScaleControlsLeftSide":1,"ControlsOpacity":0.5,"UseJoystick":false,
            "CustomLayoutScreenWidth":0,
            "CustomButtonPositions":[{"layoutType":2,"button":"Jump","position":{"x":1.5,"y":-2}}],
            "CurrentSlot":0,"Slots":[{"Ver":"1","BoolKeyValPairs":[{"k":"Item.Axe","v":true}],
            "IntKeyValPairs":[{"k":"Num.Coins","v":3},{"k":"Num.Crowns","v":2}],
            "FloatKeyValPairs":[{"k":"Time","v":0.1}],"StringKeyValPairs":[{"k":"Current.Pet","v":""}],
            "Vector2KeyValPairs":[{"k":"Spot","v":{"x":3,"y":4}}]}
            """.ReplaceLineEndings("") + string.Concat(Enumerable.Repeat("," + BlankSlot, 9)) + "]}";
        Assert.Equal(expected, SaveWriter.Write(save));

        // Gives most fields a value other than the default, so a field that the reader skipped
        // would come back different. TRUE is a temporary mark; without it the second replacement
        // would merge the two booleans and they could not be swapped.
        string changed = expected.Replace("true", "TRUE").Replace("false", "true").Replace("TRUE", "false")
            .Replace("\":0,", "\":7,").Replace("Side\":1", "Side\":1.25").Replace("\"\",", "\"ko\",");
        Assert.Equal(changed, SaveWriter.Write(SaveReader.ReadContainer(changed)!));
    }

    [Fact]
    public void AnOldSingleSlotSaveIsMigratedWithItsOptions()
    {
        // The old layout is one slot that keeps the options among its key and value pairs. The
        // last two positions have malformed keys, one with x for a number and one with an extra
        // part, and must be dropped without stopping the migration.
        using var computer = new Computer().With(Computer.Save, """
            {"Ver":"1","IntKeyValPairs":[{"k":"Num.Coins","v":950},{"k":"Controls.Screen.Width","v":1920}],
             "BoolKeyValPairs":[{"k":"Option.Music.On","v":false},{"k":"Coins.Discord","v":true}],
             "FloatKeyValPairs":[{"k":"Controls.Opacity","v":0.8}],
             "StringKeyValPairs":[{"k":"Option.Language","v":"de"}],
             "Vector2KeyValPairs":[{"k":"Controls.2.Jump","v":{"x":5,"y":6}},{"k":"Controls.x.Jump","v":{"x":1}},
                                   {"k":"Controls.2.Jump.Big","v":{"x":1}}]}
            """);
        using var game = computer.Start().Run(DataManager.SaveDelay);

        var save = SaveReader.ReadContainer(computer.Read(Computer.Save))!;
        Assert.Equal("0:950", Computer.CoinsBySlot(computer.Read(Computer.Save)));
        // The old save says nothing about sound effects, so SfxOn keeps its default of true, while
        // music takes the stored false.
        Assert.Equal((true, false, true, "de"), (save.SfxOn, save.MusicOn, save.HasGotCoinsForDiscord, save.Language));
        Assert.Equal((0.8f, 1920), (save.ControlsOpacity, save.CustomLayoutScreenWidth));
        Assert.Single(save.CustomButtonPositions);
        Assert.Equal(new Vector2(5, 6), save.GetCustomButtonPosition(2, "Jump"));
    }

    [Fact]
    public void ACachedMissKeepsItsFirstDefaultUntilTheCachesAreReset()
    {
        var slot = new GameData();
        // The pair tells whether the key was found and gives the value. With the cache on, a miss
        // stores its default of 200, so the next call reports it as found and ignores the new
        // default of 5. Resetting drops that entry.
        Assert.Equal((false, 200), slot.GetInt("Num.Coins", 200, useCache: true));
        Assert.Equal((true, 200), slot.GetInt("Num.Coins", 5, useCache: true));
        slot.ResetCachedValues();
        Assert.Equal((false, 5), slot.GetInt("Num.Coins", 5, useCache: true));
    }

    /// <summary>
    /// Each row sets 1 of one kind against 10 of another. Together they fix the order of weight:
    /// world before difficulty, and coins last. A new kind of progress needs a row with each of its
    /// neighbours.
    /// </summary>
    [Theory]
    [InlineData("Max.Level.Completed.4.StoryNormal", "Max.Level.Completed.3.UltraHard")]
    [InlineData("Max.Level.Completed.1.Hard", "Max.Level.Completed.1.Casual")]
    [InlineData("Max.Level.Completed.1.StoryNormal", "TC.1.1")]
    [InlineData("TC.1.10", "TC.2.1")]
    [InlineData("TC.4.10", "C.1.1")]
    [InlineData("C.4.10", "C.Total.1.1")]
    [InlineData("C.Total.4.10", "Item.Lvl.Axe")]
    [InlineData("Item.Lvl.Axe", "Max.Difficulty")]
    [InlineData("Max.Difficulty", "Num.Coins")]
    public void ALittleOfAWeightierKindOfProgressBeatsMuchOfTheNext(string weightier, string lighter)
    {
        GameData ahead = new(), behind = new();
        ahead.SetInt(weightier, 1);
        behind.SetInt(lighter, 10);
        // Comparing both ways round also shows that swapping the slots flips the sign.
        Assert.Equal((1, -1), (GameData.CompareProgress(ahead, behind), GameData.CompareProgress(behind, ahead)));
    }
}
