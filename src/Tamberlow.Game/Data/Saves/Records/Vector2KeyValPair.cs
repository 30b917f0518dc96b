namespace Tamberlow.Game.Data;

/// <summary>A saved point.</summary>
public sealed class Vector2KeyValPair : KeyValPair<Vector2>;
