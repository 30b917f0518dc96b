/*
 * Checks how the save, its backup and its cloud copy are written, recovered, reset and split into
 * slots. Each test puts files on a simulated computer, starts a game on it, changes progress
 * through the static managers and reads the files back. Ordinary saves wait for a delay, so tests
 * either run the game past it or end the game. The computer outlives the games started on it,
 * which lets a test restart from what an earlier game left behind.
 */
using static Tamberlow.Game.Tests.Data.Computer;

namespace Tamberlow.Game.Tests.Data;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// The test class is constructed anew for each case, so no files carry over from one to the
    /// next.
    /// </summary>
    private readonly Computer computer = new();

    private static DataFunctionsManager Progress => DataFunctionsManager.Me;

    public void Dispose() => computer.Dispose();

    [Fact]
    public void ABurstOfRequestsIsWrittenOnceEvenWhilePausedAndTheLastDecidesOnTheCloud()
    {
        using var game = computer.Start();
        GameManager.Pause();
        Progress.Coins = 321;
        DataFunctionsManager.Save();
        game.Run(1.5f);
        // The second request comes 1.5 seconds after the first and restarts the wait. Nothing is
        // written 1.8 seconds after it, but the file is there at 2.1. Its refusal of the cloud
        // also replaces the first request's choice.
        DataManager.Me.Save(saveToCloud: false, forceUpload: false);
        game.Run(1.8f);
        Assert.False(computer.Has(Save));

        game.Run(0.3f);
        Assert.Equal("0:321", CoinsBySlot(computer.Read(Save)));
        Assert.False(computer.Has(Cloud));
    }

    [Fact]
    public void APendingSaveIsWrittenAndUploadedWhenTheGameEnds()
    {
        // No game time runs inside this block, so only the disposal of the game can have written
        // the files.
        using (computer.Start())
        {
            Progress.Coins = 777;
            DataFunctionsManager.Save();
        }
        Assert.Equal("0:777", CoinsBySlot(computer.Read(Save)));
        Assert.Equal(computer.Read(Save), computer.Read(Cloud));
    }

    [Fact]
    public void BackupsAreMadeInMenusButNotDuringPlay()
    {
        using var game = computer.With(Save, SaveText((0, 1, 100))).Start();
        GameManager.Me.SetIsGameActive(true);
        // A direct call during play is ignored. Once play ends, the backup is made by the passing
        // of its interval, without another call.
        DataManager.Me.CreateBackup();
        Assert.False(computer.Has(Backup));

        GameManager.Me.SetIsGameActive(false);
        game.Run(DataManager.BACKUP_INTERVAL);
        Assert.Equal(computer.Read(Save), computer.Read(Backup));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhicheverFileOperationFailsEveryCopyHoldsTheOldProgressOrTheNew(bool powerIsCut)
    {
        int operations = 0;
        // Starts from identical old copies, then saves and backs up while the given rule decides
        // which numbered file operations fail. The count is reset after the start, so loading is
        // not included. The disk is mended before the game is disposed of, so the shutdown does
        // not meet the failures.
        void SaveAndBackUp(Func<int, bool> fails, params string[] complaints)
        {
            string old = SaveText((0, 1, 111));
            using var game = computer.With(Save, old).With(Backup, old).With(Cloud, old).Start(complaints);
            operations = 0;
            computer.Disk.Fails = (_, _) => fails(++operations);
            Progress.Coins = 222;
            DataManager.Me.SaveInternal(saveToCloud: true, forceUpload: false);
            DataManager.Me.CreateBackup();
            computer.Disk.Mend();
        }

        // A run without failures counts the operations. The range below takes that count once, so
        // resetting the counter inside the loop does not shorten it.
        SaveAndBackUp(_ => false);
        Assert.NotEqual(0, operations);
        foreach (int failing in Enumerable.Range(1, operations))
        {
            // A power cut fails the chosen operation and all later ones, while a single fault
            // fails only that one and leaves the game to carry on.
            SaveAndBackUp(number => powerIsCut ? number >= failing : number == failing, FaultyFileStore.Complaint);

            foreach (string file in (string[])[Save, Backup, Cloud])
                Assert.Matches("^0:(111|222)$", CoinsBySlot(computer.Read(file)));
            // Readable files are not enough: a fresh start must also choose one that holds the old
            // or the new coins.
            using (computer.Start())
                Assert.True(Progress.Coins is 111 or 222, $"Operation {failing} lost the progress.");
        }
    }

    [Fact]
    public void AnUnreadableSaveIsKeptAsideAndRewrittenFromTheBackup()
    {
        // An earlier unreadable file already holds the plain name, so the new one must take the
        // suffix .2 instead of replacing it.
        computer.With(Save, "{\"ContainerVer\":").With(Save + ".unreadable", "earlier");
        computer.With(Backup, SaveText((0, 3, 500)));
        using var game = computer.Start("Error loading file").Run(DataManager.SaveDelay);

        Assert.Equal("0:500", CoinsBySlot(computer.Read(Save)));
        Assert.Equal("earlier", computer.Read(Save + ".unreadable"));
        Assert.Equal("{\"ContainerVer\":", computer.Read(Save + ".unreadable.2"));
    }

    [Fact]
    public void AnUnreadableSaveThatCannotBeMovedIsNeitherOverwrittenNorBackedUp()
    {
        computer.With(Save, "garbled").With(Backup, SaveText((0, 3, 500)));
        // Only operations on the set-aside name fail. The game still loads the backup, but must
        // then refuse to write over the garbled save or to replace the good backup.
        computer.Disk.Fails = (_, path) => path.EndsWith(".unreadable");
        using var game = computer.Start("Error loading file", "Atomic write failed", "Backup creation failed");
        game.Run(DataManager.SaveDelay);
        DataManager.Me.CreateBackup();

        Assert.Equal("garbled", computer.Read(Save));
        Assert.Equal("0:500", CoinsBySlot(computer.Read(Backup)));
    }

    [Fact]
    public void ResettingGivesDefaultDataAndNotTheBackup()
    {
        using var game = computer.With(Save, SaveText((0, 5, 900))).With(Backup, SaveText((0, 4, 800))).Start();
        Progress.Coins = 950;
        // The change to 950 and the backup's 800 must both lose to the defaults: 200 coins and
        // level 1.
        DataManager.Me.ResetToDefault();
        game.Run(DataManager.SaveDelay + 0.1f);

        Assert.Equal((200, 1), (Progress.Coins, GameManager.Me.SelectedLevelNumber));
        Assert.Equal("", CoinsBySlot(computer.Read(Save)));
    }

    [Fact]
    public void SwitchingSlotsSelectsTheNextLevelOfThatSlotsOwnDifficulty()
    {
        using var game = computer.With(Save, SaveText((0, 2, 100))).Start();
        // Slot 1 is edited while slot 0 is in use. Level 6 of world 2 completed on Hard should
        // therefore select level 7 of world 2 after the switch.
        var other = DataManager.Me.GetSlotData(1)!;
        other.SetInt("Game.Difficulty", (int)GameDifficulty.Hard);
        other.SetInt("Max.Level.Completed.2.Hard", 6);
        (GameDifficulty, int, int) Selection() =>
            (GameManager.Me.CurrentDifficulty, GameManager.Me.SelectedWorldNumber, GameManager.Me.SelectedLevelNumber);

        DataManager.Me.SwitchToSlot(1, save: false);
        Assert.Equal((GameDifficulty.Hard, 2, 7), Selection());

        DataManager.Me.SwitchToSlot(2, save: false);
        Assert.Equal((GameDifficulty.StoryNormal, 1, 1), Selection());
        // Visiting an empty slot must not by itself make it count as used.
        Assert.False(DataManager.Me.SlotHasData(2));
    }

    [Fact]
    public void ADuplicateIsAnIndependentCopyInTheFirstFreeSlot()
    {
        using var game = computer.With(Save, SaveText((0, 1, 100), (1, 1, 150), (3, 1, 300))).Start();
        // Slot 2 is empty, so there is nothing to copy and the result is -1. That same slot is
        // then the first free one for the copy of slot 0.
        Assert.Equal(-1, DataManager.Me.DuplicateSlot(2));
        Assert.Equal(2, DataManager.Me.DuplicateSlot(0));
        Assert.Equal("0:100 1:150 2:100 3:300", CoinsBySlot(computer.Read(Save)));

        Progress.Coins = 5;
        Assert.Equal("0:5 1:150 2:100 3:300", CoinsBySlot(DataManager.Me.GetDataJson()));
        // Slots 4 to 9 are the last free ones of the ten, so the seventh attempt finds no room.
        Assert.Equal([4, 5, 6, 7, 8, 9, -1], Enumerable.Range(0, 7).Select(_ => DataManager.Me.DuplicateSlot(0)));
    }
}
