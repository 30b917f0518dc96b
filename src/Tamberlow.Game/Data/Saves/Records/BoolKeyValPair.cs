namespace Tamberlow.Game.Data;

/// <summary>A saved flag.</summary>
public sealed class BoolKeyValPair : KeyValPair<bool>;
