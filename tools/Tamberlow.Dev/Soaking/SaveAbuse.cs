/*
 * Tests that a save survives a kill and a full disk. KillWhileSaving starts this program again as
 * a victim, which runs SaveForEver on a shared folder and reports its coins on standard output.
 * Those printed numbers are the only evidence of what was saved, so the victim must print nothing
 * else there.
 */
namespace Tamberlow.Dev.Soaking;

/// <summary>Does to the save file what bad luck would: kills the process in mid-save, and fills the disk.</summary>
public static class SaveAbuse
{
    private const int LongestLifeMilliseconds = 40;

    /// <summary>The victim's part: prints the coins that it has, earns one more and saves, for ever.</summary>
    public static void SaveForEver(string dataFolder)
    {
        using var game = GameRun.Boot(new GameSetup { DataFolder = dataFolder });
        while (true)
        {
            // Printed at the top of the loop, so each number after the first stands for a save
            // that has returned.
            Console.WriteLine(DataFunctionsManager.Me.Coins);
            EarnAndSave();
            DataManager.Me.CreateBackup();
        }
    }

    public static string KillWhileSaving(int kills, int seed)
    {
        using var folder = new ScratchFolder();
        var chance = new RandomSource(seed);
        int saved = 0;
        // One start more than the kills, since the damage of a kill shows only when the next
        // victim loads.
        for (int kill = 0; kill <= kills; kill++)
        {
            using var victim = Workbench.Start("soak", "--victim", folder.Path);
            string? found = victim.StandardOutput.ReadLine();
            // A random wait lets the kills land at different points of the save.
            Thread.Sleep(chance.Range(0, LongestLifeMilliseconds));
            victim.Kill();
            if (!int.TryParse(found, out int coins) || coins < saved)
                throw new HeadlessException($"After kill {kill} the game had '{found}' of {saved} saved coins.");
            string[] later = victim.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // If a victim prints 5, 6 and 7, the next must begin with at least 7. It may begin
            // with 8, when the kill came after a save but before its number was printed.
            saved = later.Select(int.Parse).Append(coins).Max();
        }

        return $"{kills} kills in mid-save lost no completed save";
    }

    public static string SaveToFullDisk()
    {
        const string FullDevice = "/dev/full";
        if (!File.Exists(FullDevice))
            return $"no {FullDevice} here, so a full disk was not tried";

        using var game = GameRun.Boot();
        // Leaves a good save to compare with, before the disk fills.
        EarnAndSave();
        string before = File.ReadAllText(DataManager.Me.GetSavePath());
        // Writes to the temporary file now go to a device that always reports a full disk.
        File.CreateSymbolicLink(Path.Combine(game.DataFolder, DataManager.SAVE_FILE_TEMP), FullDevice);
        game.Expect("Atomic write failed");
        EarnAndSave();
        return File.ReadAllText(DataManager.Me.GetSavePath()) == before
            ? "a full disk was logged and the old save kept"
            : throw new HeadlessException("A full disk spoiled the save.");
    }

    private static void EarnAndSave()
    {
        DataFunctionsManager.Me.AddCoins(1);
        DataManager.Me.SaveInternal(saveToCloud: false, forceUpload: false);
    }
}
