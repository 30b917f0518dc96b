namespace Tamberlow.Engine.Maths;

/// <summary>A cubic curve through keys in time order; it holds its end values outside them.</summary>
public sealed class Curve(params CurveKey[] keys)
{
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
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1 - t;
        return Mathx.SmoothStep(from.Value, to.Value, t)
            + span * t * rest * (from.OutTangent * rest - to.InTangent * t);
    }
}
