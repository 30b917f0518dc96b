namespace Tamberlow.Dev.Lint;

/// <summary>
/// Components that are built for the levels, templates and scenes, and that a player would never meet were nothing in
/// the content to place them. Test fixtures do not count.
/// </summary>
public sealed class PlacementCheck(IReadOnlyList<string>? mustBePlaced = null) : ICheck
{
    private const string ContentFolder = "content/";

    /// <summary>
    /// A component's class, "Class.Field" for a switch of it that must be on somewhere, or "Class.Field=Value" for a
    /// setting that something must give it.
    /// </summary>
    public static IReadOnlyList<string> MustBePlaced { get; } =
    [
        "OscillatePosition",
        "SpriteSquasher",
        "BushAnimation",
        "FollowCameraX",
        "ShowUIOnColliderTrigger.PlayVfxOnShow",
        "HideIfAndroidPlatform",
        "HideIfIOSPlatform",
        "HideIfMobilePlatform",
        "HideIfNintendoSwitch",
        "HideIfNotDebugMode",
        "HideIfNotEditor",
        "HideIfNotMobilePlatform",
        "HideIfNotNintendoSwitch",
        "HideIfWebGLPlatform",
        "HideSpriteRendererAtAwake",
        "HideTilemapRenderer",
        "DestroyAtAwake",
        "HideAtAwake",
        "SkeletonFlasher",
        "PlayerSkinChanger",
        "SecretPassageRevealer",
        "SecretRevealer.IsSuperSecretArea",
        "SecretRevealer.Sarcastic",
        "InteractableVerticalSpikes.InteractableType=ManualToggle",
    ];

    public IEnumerable<string> Run(Repository repository, ContentLibrary library)
    {
        var placed = library.Keys
            .Select(library.Definition)
            .OfType<DataMap>()
            .Where(definition => definition.Source.File.StartsWith(ContentFolder, StringComparison.Ordinal))
            .SelectMany(Placements)
            .ToHashSet();
        var classes = Repository.Files(Path.Combine(repository.Root, "src"), "*.cs")
            .ToLookup(Path.GetFileNameWithoutExtension);

        return
            from name in mustBePlaced ?? MustBePlaced
            where !placed.Contains(name)
            let component = name.Split('.')[0]
            let file = classes[component].Select(repository.Relative).FirstOrDefault()
            select $"{(file is null ? ContentFolder.TrimEnd('/') : file + ":1")}: nothing in the content "
                + (name == component ? $"places {name}" : name.Contains('=') ? $"sets {name}" : $"turns {name} on");
    }

    /// <summary>The components named in a definition, and those of their switches that it turns on.</summary>
    private static IEnumerable<string> Placements(DataNode node) => node switch
    {
        DataMap map => map.Entries.SelectMany(entry => Placed(entry.Key.Split('#')[0], entry.Value)),
        DataList list => list.Items.SelectMany(Placements),
        _ => [],
    };

    private static IEnumerable<string> Placed(string name, DataNode value)
    {
        yield return name;
        foreach (var (field, setting) in (value as DataMap)?.Entries ?? [])
        {
            if (setting is not DataScalar scalar)
                continue;
            yield return $"{name}.{field}={scalar.Value}";
            if (scalar.Value == "true")
                yield return $"{name}.{field}";
        }

        foreach (string inner in Placements(value))
            yield return inner;
    }
}
