/*
 * Shapes a progress with one formula per family. EaseIn holds the formulas, and the other two are
 * built from it by mirroring and halving.
 */
namespace Tamberlow.Engine.Maths;

/// <summary>Easing curves from 0 to 1 over a progress that is clamped to 0..1.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    public static float EaseIn(float t, EasingType type)
    {
        // Pins the ends exactly, as Elastic would otherwise start at about -0.0005 rather than 0.
        if (t is <= 0 or >= 1)
            return Mathx.Clamp01(t);

        return type switch
        {
            EasingType.Step => t < 0.5f ? 0 : 1,
            EasingType.Sine => 1 - MathF.Cos(t * MathF.PI / 2),
            EasingType.Quadratic => t * t,
            EasingType.Cubic => t * t * t,
            EasingType.Quartic => t * t * t * t,
            EasingType.Quintic => t * t * t * t * t,
            EasingType.Bounce => 1 - BounceOut(1 - t),
            EasingType.Circular => 1 - MathF.Sqrt(1 - t * t),
            EasingType.Elastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / ElasticPeriod),
            EasingType.Back => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
            _ => t,
        };
    }

    /// <summary>
    /// Turns the curve half round: Quadratic at 0.25 gives 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    public static float EaseOut(float t, EasingType type) => 1 - EaseIn(1 - t, type);

    /// <summary>
    /// Step is left whole, since two halves would make it jump at 0.25 and 0.75 and rest at 0.5
    /// between.
    /// </summary>
    public static float EaseInOut(float t, EasingType type) => type == EasingType.Step
        ? EaseIn(t, type)
        : t < 0.5f ? EaseIn(t * 2, type) / 2 : 0.5f + EaseOut(t * 2 - 1, type) / 2;

    // A fall and three bounces, each half as long as the one before; all are arcs of one parabola.
    private static float BounceOut(float t)
    {
        float x = t * 2.75f;
        var (apex, halfWidth) = x switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        // Each arc meets 1 at its edges and dips by its half width squared: at x = 1.5 the value
        // is 1 - 0.25 = 0.75.
        return 1 - halfWidth * halfWidth + (x - apex) * (x - apex);
    }
}
