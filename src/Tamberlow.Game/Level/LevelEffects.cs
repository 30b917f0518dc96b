namespace Tamberlow.Game.Level;

/// <summary>The effects that the mechanisms of a level share.</summary>
internal static class LevelEffects
{
    public const string Smoke = "Particles/Explosion_Smoke_Crate";

    /// <summary>The puff in which something appears or vanishes.</summary>
    public const string Puff = "Particles/Death_Enemy_New";

    private const float ChestHeight = 1.2f;

    /// <summary>Hides the arrival of a character whose feet are at the point.</summary>
    public static void PuffOver(Vector2 feet) => Utils.PlayVfx(Puff, feet.AddY(ChestHeight));
}
