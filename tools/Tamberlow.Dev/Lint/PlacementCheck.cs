namespace Tamberlow.Dev.Lint;

/// <summary>
/// Components that are built for the levels, templates and scenes, and that a player would never meet were nothing in
/// the content to place them. A component counts as placed only where the game builds it: in the scene, a level or a
/// template that the game's code names, or in a template that one of those uses, however far down. An abstract
/// template counts only through what inherits from it, and an object named like a component is no component. Test
/// fixtures do not count.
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
        var wanted = mustBePlaced ?? MustBePlaced;
        var builds = new ContentBuilds(library, key => IsContent(library, key));
        builds.Follow(Roots(repository, library));
        var placed = wanted.Where(name => builds.Components.Any(component => Fits(component, name))).ToHashSet();
        var classes = Repository.Files(Path.Combine(repository.Root, "src"), "*.cs")
            .ToLookup(Path.GetFileNameWithoutExtension);

        return
            from name in wanted
            where !placed.Contains(name)
            let component = name.Split('.')[0]
            let file = classes[component].Select(repository.Relative).FirstOrDefault()
            select $"{(file is null ? ContentFolder.TrimEnd('/') : file + ":1")}: nothing in the content "
                + (name == component ? $"places {name}" : name.Contains('=') ? $"sets {name}" : $"turns {name} on");
    }

    /// <summary>What the game builds by itself: the scene, every level and the templates that its code names.</summary>
    private static IEnumerable<string> Roots(Repository repository, ContentLibrary library)
    {
        var folders = library.Keys.Select(key => key.Split('/')[0]).ToHashSet();
        var named = SourceKeys.Find(repository, folders)
            .Where(mention => mention.Kind is TemplateKeyAttribute)
            .Select(mention => mention.Key);
        var levels = library.Keys.Where(key => !library.IsAbstract(key) && library.Definition(key)?["map"] is not null);
        return named.Concat(levels).Prepend(GameApp.SceneKey);
    }

    private static bool IsContent(ContentLibrary library, string key) =>
        library.Definition(key)?.Source.File.StartsWith(ContentFolder, StringComparison.Ordinal) == true;

    private static bool Fits(Component component, string name)
    {
        string[] parts = name.Split('.', 2);
        if (component.GetType().Name != parts[0])
            return false;
        if (parts.Length == 1)
            return true;

        string[] setting = parts[1].Split('=', 2);
        object? value = ContentBuilds.ValueOf(component, setting[0]);
        return setting.Length == 1
            ? value is true
            : string.Equals(value?.ToString(), setting[1], StringComparison.OrdinalIgnoreCase);
    }
}
