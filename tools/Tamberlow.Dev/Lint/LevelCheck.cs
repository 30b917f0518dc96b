using Tamberlow.Pilot.Runs;

namespace Tamberlow.Dev.Lint;

/// <summary>Every level of the campaign has what the game counts on. Whether it can be won is for the pilot.</summary>
public sealed class LevelCheck : ICheck
{
    public IEnumerable<string> Run(Repository repository, ContentLibrary library) =>
        from name in LevelName.Campaign
        let definition = library.Definition(name.Key)
        where definition is not null
        from fault in FaultsOf(library, name.Key)
        select $"{definition.Source}: level {name} {fault}";

    /// <summary>What lint would say of a level outside the campaign, were it in it.</summary>
    public static List<string> Inspect(ContentLibrary library, string key)
    {
        _ = new Stage(library, seed: 0);
        return FaultsOf(library, key);
    }

    private static List<string> FaultsOf(ContentLibrary library, string key)
    {
        try
        {
            return [.. new LevelInspection(library.Get<Template>(key).InstantiateInactive()).Faults()];
        }
        catch (ContentException)
        {
            // The binding check has told of it.
            return [];
        }
    }
}
