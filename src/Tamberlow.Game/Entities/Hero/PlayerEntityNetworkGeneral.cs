namespace Tamberlow.Game.Entities;

/// <summary>The hero's place for online play; it has no behaviour.</summary>
public class PlayerEntityNetworkGeneral : EntityComponentBase;
