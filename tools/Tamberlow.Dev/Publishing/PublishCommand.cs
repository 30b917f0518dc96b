/*
 * Makes one release per chosen rid, in turn, and prints each with its shortfalls. A
 * PublishException ends the run at that rid and leaves the releases already made in place.
 */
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

    private readonly Option<string> offerAddress = new("--offer-address")
    {
        Description = "Where to ask for the source of the works under the GPL and the LGPL: a postal or mail address.",
    };

    public PublishCommand()
        : base("publish", "Makes self-contained releases, with content, font and the licences of all that they ship.")
    {
        Add(runtimes);
        Add(output);
        Add(offerAddress);
        SetAction(Run);
    }

    private int Run(ParseResult arguments)
    {
        // The pattern needs at least one element, so null and an empty array both fall back to the
        // full list.
        string[] chosen = arguments.GetValue(runtimes) is [_, ..] named ? named : Release.Runtimes;
        string known = string.Join(", ", Release.Runtimes);
        // Checking the whole list first means that a bad rid stops the command before Release.Make
        // empties any folder.
        if (chosen.FirstOrDefault(rid => !Release.Runtimes.Contains(rid)) is { } unknown)
            throw new PublishException($"'{unknown}' is not a rid that Tamberlow ships for; there are {known}.");

        var repository = Repository.Locate();
        // A relative --output resolves against the current directory, but the default against the
        // repository's root: "-o out" for win-x64 fills out/win-x64.
        string parent = Path.GetFullPath(arguments.GetValue(output) ?? Path.Combine(repository.Root, "dist"));
        foreach (string rid in chosen)
        {
            var release = Release.Make(repository, rid, Path.Combine(parent, rid), arguments.GetValue(offerAddress));
            Console.WriteLine(release);
            release.Shortfalls.ForEach(shortfall => Console.WriteLine($"  {shortfall}"));
        }

        // Shortfalls are printed but leave the exit code at 0.
        return 0;
    }
}
