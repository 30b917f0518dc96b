/*
 * Runs the pilot command in a separate process and judges it by its exit code and its printed
 * text. The tests cover the first world, the whole campaign, small levels for single skills, and
 * levels that cannot be won and must fail with a reason. All of them go through the Pilot helper,
 * which passes the level names on as arguments.
 */
using Tamberlow.Dev;

namespace Tamberlow.Tools.Tests;

public sealed class PilotTests
{
    [Fact]
    public void EveryLevelOfMossgateIsWonWithEveryCrateAndBothChests()
    {
        var (output, exitCode) = Pilot("1");

        // The pilot's whole output is the failure message, so the level that was lost can be read
        // from the test report.
        Assert.True(exitCode == 0, output);
        Assert.Contains("10 of 10 levels won.", output);
        Assert.DoesNotContain("FAILED", output);
    }

    [Fact]
    public void TheWholeCampaignIsWonByInputFromAnEmptyDataFolder()
    {
        var (output, exitCode) = Pilot("campaign");

        Assert.True(exitCode == 0, output);
        Assert.Contains("4-10 won", output);
        Assert.Contains("The story and an Adventure are won, and their achievements earned.", output);
    }

    [Fact]
    public void TheSmallLevelsOfEachSkillAreWon()
    {
        var (output, exitCode) = Pilot(
            "Fixtures/Pilot.Climbs", "Fixtures/Pilot.Rides", "Fixtures/Pilot.Descent", "Fixtures/Pilot.Puzzles",
            "Fixtures/Pilot.Fights", "Fixtures/Pilot.Crusher");

        Assert.True(exitCode == 0, output);
        Assert.Contains("6 of 6 levels won.", output);
    }

    [Theory]
    [InlineData("Fixtures/Pilot.WalledOff", "there is no way without harm to the exit")]
    [InlineData("Fixtures/Pilot.SealedChest", "there is no way without harm to the chest")]
    public void ALevelThatCannotBeWonFailsAndSaysWhere(string level, string reason)
    {
        var (output, exitCode) = Pilot(level);

        Assert.NotEqual(0, exitCode);
        Assert.Contains($"{level} FAILED", output);
        Assert.Contains("Stuck at x", output);
        Assert.Contains(reason, output);
    }

    [Fact]
    public void ALevelOutsideTheCampaignHearsWhatLintWouldSayOfIt()
    {
        // The exit code is dropped, since this level cannot be won and the remark about its chest
        // is what matters.
        var (output, _) = Pilot("Fixtures/Pilot.SealedChest");

        Assert.Contains("Fixtures/Pilot.SealedChest has a chest in plain sight at x 7, y 1", output);
    }

    private static (string Output, int ExitCode) Pilot(params string[] levels)
    {
        // A pilot that throws says why on its error stream, which a failed test should show too.
        using var pilot = Workbench.Start(["pilot", .. levels], hearErrors: true);
        // The error stream is drained in the background while the output is read. Read one after
        // the other, a full error pipe would block the pilot, and its output would never end.
        var errors = pilot.StandardError.ReadToEndAsync();
        string output = pilot.StandardOutput.ReadToEnd();
        pilot.WaitForExit();
        return (output + errors.Result, pilot.ExitCode);
    }
}
