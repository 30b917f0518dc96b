namespace Tamberlow.Engine.Scenes;

/// <summary>Turns the names of layers into their numbers.</summary>
public static class Layers
{
    public const int MaxCount = 32;

    private static LayerSettings Settings => Stage.Current.Library.LayerSettings;

    /// <summary>The number of a physics layer.</summary>
    public static int Index(string name) => IndexIn(Settings.Physics, name, "physics");

    public static string Name(int layer) => Settings.Physics[layer];

    /// <summary>The place of a sorting layer, counted from the back.</summary>
    public static int SortingIndex(string name) => IndexIn(Settings.Sorting, name, "sorting");

    internal static int IndexIn(string[] names, string name, string kind) =>
        Array.IndexOf(names, name) is >= 0 and var index
            ? index
            : throw new ArgumentException($"there is no {kind} layer '{name}'");
}
