namespace Tamberlow.Game.Data;

/// <summary>One record of a save slot. The short names are those of the save file.</summary>
public abstract class KeyValPair<T>
{
    public string? k;
    public T v = default!;
}

public sealed class BoolKeyValPair : KeyValPair<bool>;

public sealed class IntKeyValPair : KeyValPair<int>;

public sealed class FloatKeyValPair : KeyValPair<float>;

public sealed class StringKeyValPair : KeyValPair<string?>;

public sealed class Vector2KeyValPair : KeyValPair<Vector2>;
