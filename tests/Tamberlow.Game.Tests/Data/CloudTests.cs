/*
 * Exercises the exchange between the local save and the cloud copy: merging by slot, whole
 * restores, uploads, deleted slots, unreadable text and failing storage. A Computer supplies the
 * folder that holds both files, and its Start boots a game on them. Tests then either plant a
 * cloud text through Device.Cloud or a file, call GameServicesManager or DataManager, and compare
 * the coins by slot on both sides. Coins serve as the mark that tells whose copy of a slot was
 * kept, while the completed levels decide which one is ahead.
 */
using static Tamberlow.Game.Tests.Data.Computer;

namespace Tamberlow.Game.Tests.Data;

public sealed class CloudTests : IDisposable
{
    private readonly Computer computer = new();

    private static string LocalCoins => CoinsBySlot(DataManager.Me.GetDataJson());

    private static string Toast => UIMessagePopupBar.Me.MessageText.Value;

    public void Dispose() => computer.Dispose();

    [Fact]
    public void TwoComputersThatShareAFolderMergeSlotBySlot()
    {
        // The laptop's cloud folder is the first computer's own, so both runs read and write the
        // same cloud file.
        using var laptop = new Computer().WithSetting("CloudFolder", computer.PathOf("cloud"));
        // Slots 0 to 3 are ahead, or present, on one side. Slot 4 has three levels on both sides
        // and differs by one coin, which shows that a tie leaves each computer its own copy.
        computer.With(Save, SaveText((0, 5, 500), (1, 2, 200), (2, 1, 100), (4, 3, 41)));
        laptop.With(Save, SaveText((0, 3, 300), (1, 7, 700), (3, 4, 400), (4, 3, 42)));

        using (computer.Start())
            DataFunctionsManager.Save();
        using (laptop.Start())
        {
            Assert.Equal(500, DataFunctionsManager.Me.Coins);
            Assert.Equal("Restored from the cloud", Toast);
            DataFunctionsManager.Save();
        }
        // The first computer has to start once more to pick up what the laptop uploaded, namely
        // slot 1 with 700 coins and slot 3 with 400.
        computer.Start().Dispose();

        Assert.Equal("0:500 1:700 2:100 3:400 4:42", CoinsBySlot(laptop.Read(Save)));
        Assert.Equal("0:500 1:700 2:100 3:400 4:41", CoinsBySlot(computer.Read(Save)));
    }

    [Fact]
    public void ADeletedSlotIsNeitherMergedBackNorAReasonToRestore()
    {
        // Slot 3 is marked as deleted here while the cloud still holds it with nine levels, so a
        // plain merge would bring it back.
        computer.With(Save, SaveText((0, 1, 100)).Replace("\"DeletedSlots\":[]", "\"DeletedSlots\":[3]"));
        using var game = computer.With(Cloud, SaveText((0, 1, 100), (3, 9, 900))).Start();
        Assert.Equal("0:100", LocalCoins);

        GameServicesManager.Me.SaveToCloud(forceUpload: false, isManualSave: true);
        game.Step(2);
        Assert.Equal(("0:100", "0:100"), (LocalCoins, CoinsBySlot(computer.Read(Cloud))));
        // Once the upload has removed slot 3 from the cloud, the mark has done its work and is
        // cleared.
        Assert.Empty(DataManager.Me.GetContainer().DeletedSlots);
        Assert.Equal("Saved to the cloud", Toast);
    }

    /// <summary>
    /// In the first row each side leads in one slot, and the local save holds although the cloud
    /// has ten levels in total against six. The third slot of the second row tips the balance, and
    /// then the whole cloud copy replaces the local one, even slot 0 where local was ahead.
    /// </summary>
    [Theory]
    [InlineData(0, "0:500 1:100")]
    [InlineData(9, "0:1 1:2 2:3")]
    public void AnUploadKeepsLocalOnATieAndRestoresEverythingWhenTheCloudLeads(int thirdSlotLevels, string expected)
    {
        using var game = computer.With(Save, SaveText((0, 5, 500), (1, 1, 100))).Start();
        Device.Cloud.SetString(GameServicesManager.SAVE_FILE_NAME, thirdSlotLevels == 0
            ? SaveText((0, 1, 1), (1, 9, 2))
            : SaveText((0, 1, 1), (1, 9, 2), (2, thirdSlotLevels, 3)));

        GameServicesManager.Me.SaveToCloud(forceUpload: false, isManualSave: false);
        Assert.Equal(expected, LocalCoins);
        Assert.Equal(expected, CoinsBySlot(GameServicesManager.Me.GetCloudJson()!));
    }

    [Fact]
    public void ARestoreDuringALevelDoesNotTurnItIntoTheCloudsNextOne()
    {
        using var game = computer.With(Save, SaveText((0, 1, 100))).Start().StartLevel(1, 2);
        // The cloud copy is planted after level 1-2 has begun, so the restore happens in the
        // middle of play.
        Device.Cloud.SetString(GameServicesManager.SAVE_FILE_NAME, SaveText((0, 9, 900)));

        game.RunUntil(() => DataFunctionsManager.Me.Coins == 900, "the level's first save").FinishLevel();

        // The cloud has nine of the world's ten levels. If the win were counted as the level after
        // those nine, the world would now be complete.
        Assert.False(DataFunctionsManager.Me.IsWorldCompleted(1, GameDifficulty.StoryNormal));
    }

    [Fact]
    public void ACloudTextThatIsNotJsonChangesNothingOnAnyRoad()
    {
        computer.With(Save, SaveText((0, 2, 250))).With(Cloud, "<html>");
        using var game = computer.Start("The cloud save cannot be read");

        // Four routes touch the cloud in turn: a load, a synchronisation, a manual upload and an
        // ordinary save. The wait afterwards outlasts the save delay, so a postponed write would
        // show up in the file too.
        GameServicesManager.Me.LoadFromCloud();
        GameServicesManager.Me.SynchronizeCloudSave(GameServicesManager.SynchronizeMode.Load);
        GameServicesManager.Me.SaveToCloud(forceUpload: false, isManualSave: true);
        DataFunctionsManager.Save();
        game.Run(DataManager.SaveDelay + 0.1f);

        Assert.Equal(("0:250", "<html>"), (LocalCoins, computer.Read(Cloud)));
        Assert.NotEqual("Saved to the cloud", Toast);
    }

    [Fact]
    public void NothingIsUploadedUntilAFailedSynchronisationHasBeenRetried()
    {
        computer.With(Save, SaveText((0, 1, 100))).With(Cloud, SaveText((5, 9, 900)));
        // Operations on paths that contain "cloud" fail, while the local save keeps working.
        computer.Disk.Fails = (_, path) => path.Contains("cloud");
        using var game = computer.Start("Could not synchronise");
        computer.Disk.Mend();

        // Even a forced upload has to wait, because it would overwrite slot 5, which this game has
        // not yet seen.
        DataManager.Me.Save(saveToCloud: true, forceUpload: true);
        game.Run(25);
        Assert.Equal(("0:100", "5:900"), (LocalCoins, CoinsBySlot(computer.Read(Cloud))));

        // The retry falls between 25 and 31 seconds after the save, and it merges slot 5 into the
        // local save.
        game.Run(6);
        Assert.Equal("0:100 5:900", LocalCoins);
    }

    [Fact]
    public void AManualUploadThatFailsIsNotCalledASuccess()
    {
        using var game = computer.Start().Expect("Could not synchronise");
        // The disk starts to fail after the start has gone through, so the fault hits the manual
        // upload and not the first synchronisation.
        computer.Disk.Fails = (_, path) => path.Contains("cloud");
        GameServicesManager.Me.SaveToCloud(forceUpload: false, isManualSave: true);
        game.Step(2);
        Assert.Equal("Not Available.", Toast);
    }

    // The coins, the difficulty and the next level of the slot in play all come from the cloud's copy.
    [Theory]
    [InlineData("a merge of the slot")]
    [InlineData("a whole restore")]
    public void TheMenuShowsWhatTheCloudRestoredAtOnce(string road)
    {
        using var game = computer.With(Save, SaveText((0, 1, 200))).Start();
        var cloud = new GameDataContainer();
        cloud.Slots[0].SetInt("Max.Level.Completed.1.Casual", 3);
        cloud.Slots[0].SetInt(DataFunctionsManager.KEY_GAME_DIFFICULTY, (int)GameDifficulty.Casual);
        cloud.Slots[0].SetInt("Num.Coins", 999);
        Device.Cloud.SetString(GameServicesManager.SAVE_FILE_NAME, SaveWriter.Write(cloud));

        if (road == "a merge of the slot")
            GameServicesManager.Me.LoadFromCloud();
        else
            GameServicesManager.Me.SaveToCloud(forceUpload: false, isManualSave: false);

        var chosen = GameManager.Me;
        // Three completed Casual levels make level 4 the next one. The local save would have given
        // 200 coins and a different difficulty.
        Assert.Equal(
            ("999", GameDifficulty.Casual, 1, 4),
            (UIMainMenu.Me.CoinsText.Value, chosen.CurrentDifficulty, chosen.SelectedWorldNumber, chosen.SelectedLevelNumber));
    }
}
