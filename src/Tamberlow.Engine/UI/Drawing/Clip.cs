namespace Tamberlow.Engine.UI;

/// <summary>Hides whatever of its children lies outside its rectangle, from the eye and from the pointer.</summary>
public sealed class Clip : Component;
