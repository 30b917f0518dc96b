namespace Tamberlow.Engine.Assets;

/// <summary>Loads templates, data assets, sprites, sound clips and text files by key.</summary>
public static class Content
{
    /// <summary>Calls back at the start of the next frame, with null when there is no such content.</summary>
    public static void Load<T>(string key, Action<T?> done) where T : class =>
        Stage.Current.Service<PendingLoads>().Add(() => done(FindOrReport<T>(key)));

    public static T? Find<T>(string key) where T : class => Stage.Current.Library.Find<T>(key);

    public static T Get<T>(string key) where T : class => Stage.Current.Library.Get<T>(key);

    /// <summary>The keys of the templates and data assets that begin with the prefix, in file order.</summary>
    public static IEnumerable<string> Keys(string prefix = "") => Stage.Current.Library.KeysStartingWith(prefix);

    private static T? FindOrReport<T>(string key) where T : class
    {
        try
        {
            var found = Find<T>(key);
            (found as Template)?.Prepare();
            return found;
        }
        catch (ContentException exception)
        {
            Log.Fault(null, exception);
            return null;
        }
    }
}
