namespace Tamberlow.Bake.Sheets;

/// <summary>The margins of a nine-slice sprite that do not stretch, in pixels.</summary>
public readonly record struct Border(int Left, int Bottom, int Right, int Top)
{
    public Border(int all)
        : this(all, all, all, all)
    {
    }
}
