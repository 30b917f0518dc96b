namespace Tamberlow.Pilot.Runs;

/// <summary>The gear that a player could own by a level.</summary>
public static class Kit
{
    private static readonly string[] WeaponByWorld = ["BasicSword", "Axe", "VenomFang", "FrostBrand"];

    public static GameSetup For(LevelName level) => new() { Weapon = "MeleeWeapon." + WeaponByWorld[level.World - 1] };
}
