/*
 * Parses the arguments against a tree of developer commands and exits with the invoked command's
 * result, or with 1 and a bare message for the four exception types caught below.
 */
using Tamberlow.Dev.Benching;
using Tamberlow.Dev.Lint;
using Tamberlow.Dev.Piloting;
using Tamberlow.Dev.Play;
using Tamberlow.Dev.Publishing;
using Tamberlow.Dev.Shots;
using Tamberlow.Dev.Soaking;

var workbench = new RootCommand("The developers' workbench.")
{
    new BakeCommand(),
    new LintCommand(),
    new StartCommand(),
    new SoakCommand(),
    new PilotCommand(),
    new PublishCommand(),
    new BenchCommand(),
    new Command("shot", "Draws a PNG without opening a window.")
    {
        new GameShotCommand(),
        new TemplateShotCommand(),
        new StripShotCommand(),
        new SheetShotCommand(),
    },
};

try
{
    // With the default handler on, the library would catch a command's exception itself, and the
    // catch below would not see it.
    return workbench.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception error) when (error is ContentException or BakeException or HeadlessException or PublishException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
