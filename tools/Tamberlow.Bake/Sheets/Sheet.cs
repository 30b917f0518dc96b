namespace Tamberlow.Bake.Sheets;

/// <summary>The sprites that are baked into one PNG.</summary>
public sealed class Sheet(string name, GridLibrary grids)
{
    private readonly List<BakedSprite> sprites = [];

    public string Name => name;

    public IReadOnlyList<BakedSprite> Sprites => sprites;

    public void Add(BakedSprite sprite) => sprites.Add(sprite);

    public void Add(string key, Picture picture, Pivot? pivot = null, Border border = default) =>
        Add(new BakedSprite(key, picture, (pivot ?? Pivot.Centre).Within(picture), border));

    /// <summary>Adds the frames <c>key/0</c>, <c>key/1</c> and so on.</summary>
    public void AddFrames(string key, int count, Func<int, Picture> paintFrame, Pivot? pivot = null)
    {
        for (int frame = 0; frame < count; frame++)
            Add($"{key}/{frame}", paintFrame(frame), pivot);
    }

    /// <summary>A copy of a sprite of any grid file, to stamp or to paint on.</summary>
    public Picture Grid(string key) => grids.Draw(key).Copy();
}
