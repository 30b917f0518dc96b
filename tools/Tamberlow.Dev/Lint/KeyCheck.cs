namespace Tamberlow.Dev.Lint;

/// <summary>Every template, sound and text that content or code names by key exists.</summary>
public sealed class KeyCheck : ICheck
{
    public IEnumerable<string> Run(Repository repository, ContentLibrary library)
    {
        var templates = library.Keys.Where(key => !library.IsAbstract(key)).ToHashSet();
        var sounds = library.Keys.Select(library.Definition).SelectMany(SoundsDefinedIn).ToHashSet();
        var texts = TextTable.Rows(library).Select(row => row.Fields[0]).ToHashSet();
        var folders = library.Keys.Concat(library.Sprites.All.Select(sprite => sprite.Key))
            .Select(key => key.Split('/')[0])
            .Append("Music")
            .ToHashSet();

        string? WhatIsMissing(KeyMention mention) => mention.Kind switch
        {
            SoundKeyAttribute when !sounds.Contains(mention.Key) => "sound",
            TextIdAttribute when !texts.Contains(mention.Key) => "text",
            TemplateKeyAttribute when !templates.Contains(mention.Key) => "template",
            _ => null,
        };

        // In code a key with a slash may as well be that of a sprite or a track.
        var inCode = SourceKeys.Find(repository, folders).Where(mention => mention.Kind is not TemplateKeyAttribute
            || (library.Sprites.Frames(mention.Key).Length == 0 && library.Find<AudioClip>(mention.Key) is null));

        return
            from mention in library.Mentions.Concat(inCode)
            let missing = WhatIsMissing(mention)
            where missing is not null && mention.Key.Length > 0
            select $"{mention.Source}: there is no {missing} '{mention.Key}'";
    }

    /// <summary>The keys of the sound tables in a definition; the sound manager and each boss have one.</summary>
    private static IEnumerable<string> SoundsDefinedIn(DataNode? node) => node switch
    {
        DataMap map when map["Key"] is { } key && map["Clips"]?.AsItems().Count > 0 => [key.Text],
        DataMap map => map.Entries.Values.SelectMany(SoundsDefinedIn),
        DataList list => list.Items.SelectMany(SoundsDefinedIn),
        _ => [],
    };
}
