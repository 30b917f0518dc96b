/*
 * Publishes the game once for the tests of a class, moves the result, and checks that it runs and
 * what it ships. PublishedRelease does the work in its constructor, and xUnit hands the finished
 * fixture to ReleaseTests. The tests share that one folder, so they must leave it as they found
 * it. One plays the release as far as the main menu; the other compares its files and licence
 * notices with fixed lists.
 */
using System.Runtime.Versioning;
using Tamberlow.Dev;
using Tamberlow.Dev.Publishing;

namespace Tamberlow.Window.Tests;

/// <summary>A release made once by <c>./dev publish</c> for all the tests that share it.</summary>
public abstract class PublishedRelease : IDisposable
{
    /// <summary>
    /// Not a real address: publishing takes it as plain text, and the test looks for the same text
    /// in the written offer.
    /// </summary>
    public const string OfferAddress = "the address that the test gives";

    private readonly ScratchFolder scratch = new();

    protected PublishedRelease(string rid)
    {
        using var publish = Workbench.Start("publish", rid, "--output", scratch.Path, "--offer-address", OfferAddress);
        // The output is read to its end before the wait; the other way round, a full pipe could
        // block the child and the wait would never end.
        Printed = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        // A failed publish shows its own output as the test's message.
        Assert.True(publish.ExitCode == 0, Printed);

        // What the game needs must travel with it, so the release is moved before it is started.
        Folder = Path.Combine(scratch.Path, "Tamberlow moved");
        Directory.Move(Path.Combine(scratch.Path, rid), Folder);
        Executable = new Release(rid, Folder, 0, []).Executable;
    }

    public string Folder { get; }

    public string Printed { get; }

    public string Executable { get; }

    /// <summary>Whether a line that the game printed tells of something that went wrong.</summary>
    public static bool TellsOfAFault(string line) => line.StartsWith("Fault", StringComparison.Ordinal)
        || line.Contains("exception", StringComparison.OrdinalIgnoreCase);

    public void Dispose()
    {
        scratch.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>
/// xUnit creates a class fixture by its type and cannot pass it a string, so each platform has a
/// type that fixes the identifier.
/// </summary>
public sealed class LinuxRelease() : PublishedRelease("linux-x64");

public sealed class WindowsRelease() : PublishedRelease("win-x64");

public sealed class ReleaseTests(LinuxRelease release) : IClassFixture<LinuxRelease>
{
    [WindowFact]
    public void StartedFromAnotherFolderTheReleaseFindsItsContentAndReachesTheMainMenu()
    {
        var (ageGate, mainMenu) = (Sight.AgeGate(), Sight.MainMenu());
        using var elsewhere = new ScratchFolder();
        using var desktop = new VirtualDesktop();

        // The second folder is unrelated to the release, so content looked for relative to it
        // would not be found.
        desktop.OpenRelease(release.Executable, elsewhere.Path);
        desktop.AwaitSight(ageGate);
        desktop.Press("Right Right Down Return");
        desktop.AwaitSight(mainMenu);

        Assert.Equal(0, desktop.Program.Terminate());
        // Checked after the program has ended, so that faults printed while closing count as well.
        Assert.DoesNotContain(desktop.Program.Printed, PublishedRelease.TellsOfAFault);
    }

    [WindowFact]
    [SupportedOSPlatform("linux")]
    public void TheReleaseIsOneExecutableBesideItsLibrariesContentFontAndTheLicencesOfAllItShips()
    {
        // Only the top folder is listed, without its subfolders, and debug symbols are left out of
        // the comparison.
        var shipped = Directory.GetFiles(release.Folder).Select(Path.GetFileName)
            .Where(file => Path.GetExtension(file) != ".pdb");
        // Ordinal order puts capitals first, hence "Tamberlow" before the libraries and "libSDL2"
        // before "libopenal".
        Assert.Equal(["Tamberlow", "libSDL2-2.0.so.0", "libopenal.so"], shipped.Order(StringComparer.Ordinal));
        Assert.True(File.GetUnixFileMode(release.Executable).HasFlag(UnixFileMode.OtherExecute));
        Assert.True(File.Exists(Path.Combine(release.Folder, "content", "settings", "layers.yaml")));
        Assert.True(File.Exists(Path.Combine(release.Folder, "fonts", "unifont.otf")));
        Assert.InRange(Release.Weigh(release.Folder), 0, Release.MostBytes);

        string[] works =
        [
            "Aether.Physics2D", "Microsoft.NETCore.App.Runtime.linux-x64", "MonoGame.Framework.DesktopGL",
            "MonoGame.Library.OpenAL", "MonoGame.Library.SDL", "NVorbis", "StbImageSharp", "StbImageWriteSharp",
            "StbTrueTypeSharp", "Tmds.DBus.Protocol", "Unifont", "YamlDotNet",
        ];
        string folder = Path.Combine(release.Folder, Licences.FolderName);
        string Notice(string work) => File.ReadAllText(Path.Combine(folder, $"{work}.txt"));
        // The whole list must match, so a notice too many fails as surely as a missing one. A new
        // dependency that ships needs its name among the works.
        Assert.Equal(
            works.Select(work => $"{work}.txt").Append("README.txt").Append(SourceOffer.FileName)
                .Order(StringComparer.Ordinal),
            Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.All(works, work => Assert.Contains("\n==== ", Notice(work)));

        // The stb ports name no licence, but say which header they port; its author's terms are theirs.
        Assert.All(["StbImageWriteSharp", "StbTrueTypeSharp"], work => Assert.Contains(
            "Licence: MIT OR Unlicense, of stb_", Notice(work)));
        Assert.Contains("Copyright (c) 2017 Sean Barrett", Notice("StbTrueTypeSharp"));
        // The notices are read as they stand, so the line break and the indent are part of what
        // must match.
        Assert.Contains("GNU GENERAL PUBLIC LICENSE\n                       Version 2", Notice("Unifont"));
        Assert.Contains("GNU LESSER GENERAL PUBLIC LICENSE\n                       Version 2.1",
            Notice("MonoGame.Library.OpenAL"));
        Assert.Contains("Permission is hereby granted", Notice("YamlDotNet"));
        Assert.Contains("Microsoft Public License", Notice("MonoGame.Framework.DesktopGL"));

        // The works under the GPL and the LGPL come with a written offer of their source, and where to ask for it.
        string offer = string.Join(' ', File.ReadAllText(Path.Combine(folder, SourceOffer.FileName))
            .Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries));
        // The offer's spaces and line breaks were reduced to single spaces above, so a phrase is
        // found even where the text wraps.
        Assert.Contains("OpenAL Soft 1.24.3, in libopenal.so, under the LGPL 2.1", offer);
        Assert.Contains("GNU Unifont 15.0.01, in fonts/unifont.otf", offer);
        Assert.Contains("For 3 years from", offer);
        Assert.Contains(PublishedRelease.OfferAddress, offer);
    }
}
