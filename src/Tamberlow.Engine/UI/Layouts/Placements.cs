/*
 * Maps both enums to points between 0 and 1, with y growing upwards; Corners builds its pairs from
 * Fraction.
 */
namespace Tamberlow.Engine.UI;

/// <summary>Turns the named places into fractions of a rectangle, counted from its bottom left.</summary>
internal static class Placements
{
    /// <summary>
    /// Relies on the enum running in rows of three from the top: Right is 5, so column 2 and row 1
    /// give (1, 0.5).
    /// </summary>
    public static Vector2 Fraction(this Alignment alignment) =>
        new((int)alignment % 3 / 2f, 1 - ((int)alignment / 3 / 2f));

    /// <summary>
    /// The first nine anchors have the same numbers as Alignment, so the cast holds and both
    /// corners coincide.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) Corners(this Anchor anchor) => anchor switch
    {
        Anchor.Stretch => (Vector2.Zero, Vector2.One),
        Anchor.StretchTop => Between(Alignment.TopLeft, Alignment.TopRight),
        Anchor.StretchMiddle => Between(Alignment.Left, Alignment.Right),
        Anchor.StretchBottom => Between(Alignment.BottomLeft, Alignment.BottomRight),
        Anchor.StretchLeft => Between(Alignment.BottomLeft, Alignment.TopLeft),
        Anchor.StretchCenter => Between(Alignment.Bottom, Alignment.Top),
        Anchor.StretchRight => Between(Alignment.BottomRight, Alignment.TopRight),
        _ => Between((Alignment)anchor, (Alignment)anchor),
    };

    private static (Vector2, Vector2) Between(Alignment min, Alignment max) => (min.Fraction(), max.Fraction());
}
