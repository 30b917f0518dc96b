namespace Tamberlow.Game.Npc;

/// <summary>Does nothing; it lets older enemy templates that still list it load.</summary>
public sealed class Old_EnemyLogic : Component;
