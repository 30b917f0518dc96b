namespace Tamberlow.Game.Core;

/// <summary>Dresses a character's body parts in a skin, whose sprites are labelled by skin name and part.</summary>
public sealed class SkinHelper : Component
{
    public SceneObject? SpriteHolder;

    public IReadOnlyList<SpriteResolver> SpriteResolvers { get; private set; } = [];

    public void Initialize()
    {
        if (SpriteHolder.Exists())
            SpriteResolvers = SpriteHolder.GetAllInChildren<SpriteResolver>(includeInactive: true);
    }

    public void ChangeSkin(string skinName)
    {
        foreach (var resolver in SpriteResolvers)
            resolver.Label = skinName + " " + resolver.Category;
    }
}
