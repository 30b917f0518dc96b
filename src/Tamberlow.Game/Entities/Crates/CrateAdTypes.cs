namespace Tamberlow.Game.Entities;

/// <summary>What a bonus crate holds.</summary>
public enum CrateAdTypes
{
    Gems = 0,
    AddressableSpawner = 1,
}
