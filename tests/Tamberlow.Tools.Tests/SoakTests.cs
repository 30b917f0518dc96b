using Tamberlow.Dev;

namespace Tamberlow.Tools.Tests;

public sealed class SoakTests
{
    [Fact]
    public void A_short_soak_finds_no_fault_and_loses_no_save()
    {
        using var soak = Workbench.Start("soak", "--frames", "25000", "--kills", "5");
        string output = soak.StandardOutput.ReadToEnd();
        soak.WaitForExit();

        Assert.True(soak.ExitCode == 0, output);
    }
}
