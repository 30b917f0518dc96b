namespace Tamberlow.Game.Data;

/// <summary>One record of a save slot. The short names are those of the save file.</summary>
public abstract class KeyValPair<T>
{
    public string? k;
    public T v = default!;
}
