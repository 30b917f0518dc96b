namespace Tamberlow.Game.Level;

/// <summary>A lever target on which the lever has no effect.</summary>
public sealed class InteractableExit : InteractableTriggerEntityBase;
