/*
 * Runs the soak command in a separate process and passes if it exits with zero, giving its output
 * as the failure message.
 */
using Tamberlow.Dev;

namespace Tamberlow.Tools.Tests;

public sealed class SoakTests
{
    [Fact]
    public void AShortSoakFindsNoFaultAndLosesNoSave()
    {
        using var soak = Workbench.Start("soak", "--frames", "25000", "--kills", "5");
        string output = soak.StandardOutput.ReadToEnd();
        soak.WaitForExit();

        Assert.True(soak.ExitCode == 0, output);
    }
}
