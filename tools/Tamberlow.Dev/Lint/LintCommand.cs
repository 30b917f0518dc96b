/*
 * Opens the content, passes it with the linter's list of checks to one run, and prints the faults
 * and their count. The exit code is 0 only when there are no faults, so a script can stop on it.
 */
namespace Tamberlow.Dev.Lint;

/// <summary><c>./dev lint</c>: reports whatever is wrong with the content.</summary>
public sealed class LintCommand : Command
{
    public LintCommand()
        : base("lint", "Loads all content and reports unknown fields, dangling keys, missing glyphs and stale bakes.")
    {
        SetAction(_ =>
        {
            var library = GameApp.OpenContent(ContentFolder.Path);
            var faults = Linter.Run(Repository.Locate(), library, Linter.Checks);
            faults.ForEach(Console.WriteLine);
            Console.WriteLine($"Checked {library.Keys.Count()} templates and assets: {faults.Count} fault(s).");
            return faults.Count == 0 ? 0 : 1;
        });
    }
}
