namespace Tamberlow.Dev.Publishing;

/// <summary><c>./dev publish</c>: a folder for each platform that holds the game and all that it needs.</summary>
public sealed class PublishCommand : Command
{
    private readonly Argument<string[]> runtimes = new("rid")
    {
        Description = $"Any of {string.Join(", ", Release.Runtimes)}; without one, all of them.",
        Arity = ArgumentArity.ZeroOrMore,
    };

    private readonly Option<string> output = new("--output", "-o")
    {
        Description = "The folder that gets a subfolder for each rid, instead of dist/ in the working copy.",
    };

    public PublishCommand()
        : base("publish", "Makes self-contained releases, with content, font and the licences of all that they ship.")
    {
        Add(runtimes);
        Add(output);
        SetAction(Run);
    }

    private int Run(ParseResult arguments)
    {
        string[] chosen = arguments.GetValue(runtimes) is [_, ..] named ? named : Release.Runtimes;
        string known = string.Join(", ", Release.Runtimes);
        if (chosen.FirstOrDefault(rid => !Release.Runtimes.Contains(rid)) is { } unknown)
            throw new PublishException($"'{unknown}' is not a rid that Tamberlow ships for; there are {known}.");

        var repository = Repository.Locate();
        string parent = Path.GetFullPath(arguments.GetValue(output) ?? Path.Combine(repository.Root, "dist"));
        foreach (string rid in chosen)
        {
            var release = Release.Make(repository, rid, Path.Combine(parent, rid));
            Console.WriteLine(release);
            release.Shortfalls.ForEach(shortfall => Console.WriteLine($"  {shortfall}"));
        }

        return 0;
    }
}
