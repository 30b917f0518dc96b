/*
 * Finds the two keys around a time and evaluates a cubic Bezier between them, its inner control
 * points set by the keys' slopes and weights. Keys must come sorted, as nothing here sorts them;
 * without keys the value is 0.
 */
namespace Tamberlow.Engine.Maths;

/// <summary>A cubic curve through keys in time order; it holds its end values outside them.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    private const float Precision = 1e-5f;

    public static Curve Linear { get; } = new(new CurveKey(0, 0, 1, 1), new CurveKey(1, 1, 1, 1));

    public IReadOnlyList<CurveKey> Keys => keys;

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            // Being strict, this never yields a span of zero. Of two later keys at the same time,
            // the second gives the value there, which makes a clean jump.
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        // Even weights put the time controls at 1/3 and 2/3, where the Bezier gives back t itself
        // and no search is needed.
        if (from.OutWeight != CurveKey.EvenWeight || to.InWeight != CurveKey.EvenWeight)
            t = ParameterAt(t, from.OutWeight, 1 - to.InWeight);

        float leaving = from.Value + from.OutTangent * from.OutWeight * span;
        float arriving = to.Value - to.InTangent * to.InWeight * span;
        return Bezier(from.Value, leaving, arriving, to.Value, t);
    }

    // With uneven weights time no longer runs evenly along the segment, so the place is found by halving.
    private static float ParameterAt(float share, float firstControl, float secondControl)
    {
        float t = 0.5f;
        // Fifteen halvings bring t within about 0.00002; this needs time to rise along the
        // segment.
        for (float step = 0.25f; step > Precision; step /= 2)
            t += Bezier(0, firstControl, secondControl, 1, t) < share ? step : -step;
        return t;
    }

    private static float Bezier(float a, float b, float c, float d, float t)
    {
        float rest = 1 - t;
        return rest * rest * (rest * a + 3 * t * b) + t * t * (3 * rest * c + t * d);
    }
}
