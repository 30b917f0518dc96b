namespace Tamberlow.Bake;

/// <summary>Turns one kind of source under art/ into files under content/.</summary>
public interface IBaker
{
    /// <summary>Brings up to date what has the filter in its name, and returns a line for each change.</summary>
    IEnumerable<string> Bake(string filter);

    /// <summary>Writes nothing, and returns a line for each baked file that is stale, missing or orphaned.</summary>
    IEnumerable<string> Check(string filter);
}
