namespace Tamberlow.Engine.Maths;

/// <summary>The interpolation, wrapping and vector functions that the standard library lacks.</summary>
public static class Mathx
{
    public const float Deg2Rad = MathF.PI / 180;
    public const float Rad2Deg = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    public static Vector2 LerpUnclamped(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    /// <summary>Where the value lies between the two ends, from 0 to 1; 0 when the ends are equal.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + Sign(target - current) * maxStep;

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep)
    {
        float distance = Vector2.Distance(current, target);
        return distance == 0 || distance <= maxStep ? target : current + (target - current) / distance * maxStep;
    }

    /// <summary>Wraps the value into 0..length, negative values too.</summary>
    public static float Repeat(float value, float length) =>
        length <= 0 ? 0 : Math.Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>A triangle wave that rises from 0 to the length and falls back.</summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>The shorter turn from one angle to another, in degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float delta = Repeat(to - from, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3 - 2 * t));
    }

    /// <summary>One frame of a critically damped spring that closes most of the gap in the smooth time.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime)
    {
        float stiffness = 2 / MathF.Max(smoothTime, 0.0001f);
        float decay = MathF.Exp(-stiffness * Clock.Delta);
        float gap = current - target;
        float drift = (velocity + stiffness * gap) * Clock.Delta;
        velocity = (velocity - stiffness * drift) * decay;
        return target + (gap + drift) * decay;
    }

    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime) => new(
        SmoothDamp(current.X, target.X, ref velocity.X, smoothTime),
        SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime));

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>The nearest whole number; halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>-1 for a negative value, otherwise 1.</summary>
    public static float Sign(float value) => value < 0 ? -1 : 1;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector)
    {
        float length = vector.Length();
        return length > 0.00001f ? vector / length : Vector2.Zero;
    }

    public static Vector2 Rotated(this Vector2 vector, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Deg2Rad);
        return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    /// <summary>Degrees counter-clockwise from the x axis, from -180 to 180.</summary>
    public static float Angle(this Vector2 vector) => MathF.Atan2(vector.Y, vector.X) * Rad2Deg;
}
