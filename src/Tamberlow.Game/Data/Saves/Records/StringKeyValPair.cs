namespace Tamberlow.Game.Data;

/// <summary>A saved text, which may be unset.</summary>
public sealed class StringKeyValPair : KeyValPair<string?>;
