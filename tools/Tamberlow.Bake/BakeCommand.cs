/*
 * Runs the bakers that Bakers lists over the repository, prints the lines they return, and ends
 * with 0 or 1. The filter goes to each baker; its default, the empty string, is contained in every
 * name and so selects everything. With --check the bakers only compare, but a preview that is
 * asked for is still written.
 */
using System.CommandLine;

namespace Tamberlow.Bake;

/// <summary><c>./dev bake</c>: turns art/ into content/.</summary>
public sealed class BakeCommand : Command
{
    private readonly Argument<string> filter = new("filter")
    {
        Description = "Only the sources whose path contains this.",
        DefaultValueFactory = _ => "",
    };

    private readonly Option<bool> check = new("--check") { Description = "Write nothing; fail if anything is stale." };
    private readonly Option<string> preview = new("--preview") { Description = "Also draw the sprites into this PNG." };
    private readonly Option<string> only = new("--only") { Description = "Preview only the keys that contain this." };

    private readonly Option<int> zoom = new("--zoom")
    {
        Description = "How many times the preview is enlarged.",
        DefaultValueFactory = _ => 6,
    };

    public BakeCommand()
        : base("bake", "Turns the sources under art/ into the files that the game loads.")
    {
        Add(filter);
        Add(check);
        Add(preview);
        Add(only);
        Add(zoom);
        SetAction(Run);
    }

    private int Run(ParseResult arguments)
    {
        try
        {
            var repository = Repository.Locate();
            string wanted = arguments.GetRequiredValue(filter);
            bool checking = arguments.GetValue(check);
            // ToList finishes all the baking before anything is printed. If a later baker throws,
            // what earlier ones wrote stays on disk, but none of their lines appear.
            var lines = Bakers.All(repository).SelectMany(b => checking ? b.Check(wanted) : b.Bake(wanted)).ToList();
            lines.ForEach(Console.WriteLine);

            if (arguments.GetValue(preview) is { } path)
            {
                new SpriteBaker(repository, Painter.FindAll())
                    .Preview(wanted, arguments.GetValue(only) ?? "", arguments.GetValue(zoom))
                    .Save(path);
            }

            // Lines are failures only under --check; after a real bake they just tell what
            // changed.
            return checking && lines.Count > 0 ? 1 : 0;
        }
        catch (Exception error) when (error is BakeException or IOException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
