namespace Tamberlow.Engine.Graphics;

/// <summary>Swaps the sprite of one body part by label: it shows the sprite keyed "Library/Label".</summary>
public sealed class SpriteResolver : Component
{
    public required string Library;

    /// <summary>The body part, which stays the same from skin to skin.</summary>
    public required string Category;

    /// <summary>Whether a skin may lack this part, which is then not drawn.</summary>
    public bool Optional;

    private SpriteRenderer? target;

    public string Label
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Resolve();
        }
    } = "";

    protected override void OnCreate()
    {
        target = Require<SpriteRenderer>();
        Resolve();
    }

    private void Resolve()
    {
        if (target is null || Label.Length == 0)
            return;

        var sprite = Content.Find<Sprite>($"{Library}/{Label}");
        if (sprite is not null || Optional)
            target.Sprite = sprite;
        else
            Log.Warning($"{SceneObject.Path}: there is no sprite '{Library}/{Label}'");
    }
}
