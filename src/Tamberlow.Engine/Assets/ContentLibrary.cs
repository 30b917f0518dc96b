using System.Reflection;

namespace Tamberlow.Engine.Assets;

/// <summary>Everything in the content folders, parsed and bound on first use and then kept.</summary>
public sealed class ContentLibrary
{
    private readonly string[] roots;
    private readonly DefinitionIndex definitions;
    private readonly Dictionary<string, object> bound = [];
    private readonly Dictionary<string, AudioClip?> clips = [];

    /// <param name="roots">Content folders; a later one overrides the keys and files of an earlier one.</param>
    /// <param name="assemblies">Where the components and assets that content names live, besides the engine.</param>
    public ContentLibrary(IEnumerable<string> roots, params Assembly[] assemblies)
    {
        this.roots = [.. roots.Select(Path.GetFullPath)];
        definitions = new DefinitionIndex(this.roots);
        Types = new TypeCatalog([typeof(ContentLibrary).Assembly, .. assemblies]);
        Inheritance = new Inheritance(definitions, Types);
        Binder = new Binder(this);
    }

    public IReadOnlyList<string> Roots => roots;

    /// <summary>The keys of all templates and data assets.</summary>
    public IEnumerable<string> Keys => definitions.Keys;

    /// <summary>The keys of the templates and data assets that begin with the prefix, in file order, but no bases.</summary>
    public IEnumerable<string> KeysStartingWith(string prefix) =>
        Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal) && !IsAbstract(key));

    public SpriteCatalog Sprites => field ??= new SpriteCatalog(roots);

    /// <summary>The marked keys in all that has been bound so far.</summary>
    public HashSet<KeyMention> Mentions { get; } = [];

    internal LayerSettings LayerSettings => field ??= Get<LayerSettings>(LayerSettings.AssetKey);

    internal TypeCatalog Types { get; }

    internal Inheritance Inheritance { get; }

    internal Binder Binder { get; }

    public T? Find<T>(string key) where T : class => Find(typeof(T), key) as T;

    public T Get<T>(string key) where T : class =>
        Find<T>(key) ?? throw new ContentException($"There is no {typeof(T).Name} '{key}'.");

    /// <summary>A key's definition as it was written.</summary>
    public DataMap? Definition(string key) => definitions.Find(key);

    /// <summary>Whether the key is only meant to be inherited from or used as a child.</summary>
    public bool IsAbstract(string key) => Definition(key)?["abstract"]?.Text == "true";

    /// <summary>Whether the key is that of a data asset rather than a template.</summary>
    public bool IsAsset(string key) => Inheritance.IsAsset(key);

    /// <summary>Reads and binds a key in full, so that whatever is wrong with it is thrown now.</summary>
    public void Check(string key)
    {
        if (!IsAbstract(key))
            (Bind(key) as Template)?.Prepare();
    }

    /// <summary>The full path of a content file, or null.</summary>
    public string? FindFile(string relativePath) =>
        roots.Select(root => Path.Combine(root, relativePath)).LastOrDefault(File.Exists);

    /// <summary>
    /// Lets go of a template that will not be wanted for a while, such as a level that has been left, and of what was
    /// read to make it. Its instances stay as they are; the next use reads and binds it again.
    /// </summary>
    public void Forget(string key)
    {
        if (bound.GetValueOrDefault(key) is Template)
        {
            bound.Remove(key);
            Inheritance.Forget(key);
        }
    }

    /// <summary>Forgets the bound templates and assets, so that a new run inherits nothing from the last.</summary>
    public void Unbind() => bound.Clear();

    internal static IEnumerable<string> FilesIn(string folder, string pattern) => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        : throw new ContentException($"The content folder {folder} is missing.");

    internal static string DisplayPath(string root, string path) =>
        Path.GetRelativePath(Path.Combine(root, ".."), path).Replace('\\', '/');

    internal object? Find(Type type, string key)
    {
        if (type == typeof(Sprite))
            return Sprites.Find(key);
        if (type == typeof(TextFile))
            return FindFile(key) is { } path ? new TextFile(File.ReadAllText(path)) : null;
        if (type != typeof(AudioClip))
            return Bind(key) is { } found && type.IsInstanceOfType(found) ? found : null;

        if (!clips.TryGetValue(key, out var clip))
        {
            string? file = FindFile($"audio/{key}.wav") ?? FindFile($"audio/{key}.ogg");
            clips[key] = clip = file is null ? null : AudioClip.Read(key, file);
        }

        return clip;
    }

    private object? Bind(string key)
    {
        if (bound.TryGetValue(key, out object? known))
            return known;
        if (definitions.Find(key) is null)
            return null;
        if (!Inheritance.IsAsset(key))
            return bound[key] = new Template(this, key);

        // Kept before it is filled, so that assets can refer to each other in circles.
        var definition = Inheritance.Expand(key);
        var asset = (DataAsset)Activator.CreateInstance(Types.Resolve(definition["asset"]!, typeof(DataAsset)))!;
        asset.Key = key;
        bound[key] = asset;
        try
        {
            Binder.Fill(asset, definition);
            return asset;
        }
        catch (ContentException)
        {
            bound.Remove(key);
            throw;
        }
    }
}
