namespace Tamberlow.Game.Data;

/// <summary>A saved whole number.</summary>
public sealed class IntKeyValPair : KeyValPair<int>;
