namespace Tamberlow.Game.Entities;

/// <summary>Marks an entity whose position online play would share; it has no behaviour.</summary>
public class EntityNetworkTransform : EntityComponentBase;
