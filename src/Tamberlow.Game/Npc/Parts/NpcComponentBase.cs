namespace Tamberlow.Game.Npc;

/// <summary>A part that only makes sense on an NPC.</summary>
public abstract class NpcComponentBase : EntityComponentBase
{
    protected NpcEntity Npc => NpcEntity!;
}
