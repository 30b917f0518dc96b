namespace Tamberlow.Game.Npc;

/// <summary>The kind of mechanism whose lever an NPC looks for.</summary>
public enum PathNodeInteractableType
{
    None = 0,
    Cannon = 1,
    Spikes = 2,
    All = 3,
}
