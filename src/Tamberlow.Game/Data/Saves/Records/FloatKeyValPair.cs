namespace Tamberlow.Game.Data;

/// <summary>A saved fractional number.</summary>
public sealed class FloatKeyValPair : KeyValPair<float>;
