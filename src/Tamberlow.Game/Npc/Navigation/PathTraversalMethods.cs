namespace Tamberlow.Game.Npc;

/// <summary>How one path node is reached from another.</summary>
public enum PathTraversalMethods
{
    None = 0,
    Run = 1,
    Jump = 2,
}
