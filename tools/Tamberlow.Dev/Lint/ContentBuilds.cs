using System.Collections;
using System.Reflection;

namespace Tamberlow.Dev.Lint;

/// <summary>
/// Builds templates as the game would, and follows every template and data asset that their components hold, so that
/// what the game can put before a player is known by its built components rather than by names in the text.
/// </summary>
/// <param name="counts">Whether a key is one to follow, such as one of the game's own content.</param>
public sealed class ContentBuilds(ContentLibrary library, Func<string, bool> counts)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Records hold records; deeper than this they are runtime state, not content.
    private const int MaxDepth = 6;

    private readonly HashSet<string> seen = [];
    private readonly HashSet<object> walked = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<string> waiting = [];

    /// <summary>Every component of every template built so far.</summary>
    public List<Component> Components { get; } = [];

    /// <summary>Builds the templates of these keys, and whatever they lead to.</summary>
    public void Follow(IEnumerable<string> keys)
    {
        foreach (string key in keys)
            Enqueue(key);
        while (waiting.TryDequeue(out string? key))
            Build(key);
    }

    /// <summary>The value of a field or property of that name, declared on the object's class or a base.</summary>
    public static object? ValueOf(object owner, string name)
    {
        for (var type = owner.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetField(name, Declared) is { } field)
                return field.GetValue(owner);
            if (type.GetProperty(name, Declared) is { GetMethod: not null } property)
                return property.GetValue(owner);
        }

        return null;
    }

    private void Enqueue(string key)
    {
        if (key.Length > 0 && counts(key) && seen.Add(key))
            waiting.Enqueue(key);
    }

    private void Build(string key)
    {
        try
        {
            if (library.IsAsset(key))
            {
                if (library.Find<DataAsset>(key) is { } asset)
                    Walk(asset, 0);
                return;
            }

            // An abstract template is built only as a part of another, which uses or inherits from it.
            if (library.IsAbstract(key) || library.Find<Template>(key) is not { } template)
                return;
            var built = template.InstantiateInactive().GetAllInChildren<Component>(includeInactive: true);
            Components.AddRange(built);
            foreach (var component in built)
                Walk(component, 0);
        }
        catch (ContentException)
        {
            // The binding check tells of it.
        }
    }

    private void Walk(object owner, int depth)
    {
        if (depth > MaxDepth || !walked.Add(owner))
            return;

        for (var type = owner.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared))
            {
                if (field.IsDefined(typeof(TemplateKeyAttribute)))
                    EnqueueKeys(field.GetValue(owner));
                else
                    Into(field.GetValue(owner), depth);
            }

            foreach (var property in type.GetProperties(Declared))
            {
                if (property is { GetMethod: not null } && property.GetIndexParameters().Length == 0
                    && property.IsDefined(typeof(TemplateKeyAttribute)))
                {
                    EnqueueKeys(property.GetValue(owner));
                }
            }
        }
    }

    private void Into(object? value, int depth)
    {
        switch (value)
        {
            case null or string or SceneObject or Component or Delegate:
                return;
            case Template template:
                Enqueue(template.Key);
                return;
            case DataAsset { Key.Length: > 0 } asset:
                Enqueue(asset.Key);
                return;
            case DataAsset inline:
                Walk(inline, depth + 1);
                return;
            case IDictionary dictionary:
                foreach (object? item in dictionary.Values)
                    Into(item, depth + 1);
                return;
            case IEnumerable items:
                foreach (object? item in items)
                    Into(item, depth + 1);
                return;
        }

        // Only the game's own records come from content; anything else is the engine's or the runtime's state.
        if (value.GetType().Assembly == GameApp.Assembly && !value.GetType().IsPrimitive && !value.GetType().IsEnum)
            Walk(value, depth + 1);
    }

    private void EnqueueKeys(object? value)
    {
        var keys = value switch
        {
            string key => [key],
            IDictionary dictionary => dictionary.Values.OfType<string>(),
            IEnumerable items => items.OfType<string>(),
            _ => [],
        };
        foreach (string key in keys)
            Enqueue(key);
    }
}
