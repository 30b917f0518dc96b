/*
 * Holds stateless arithmetic for throws, easing, range mapping and vectors. The three Remap
 * methods share Ratio, which turns a value into a clamped 0 to 1 position within the input range,
 * and then blend the outputs by it. The position tests differ in how they take their tolerance, so
 * check whether a squared or a plain distance is expected.
 */
namespace Tamberlow.Game.Core;

public static partial class Utils
{
    /// <summary>The velocity of a throw that peaks <paramref name="maxHeight"/> up and lands on the target.</summary>
    /// <param name="gravity">Negative, as it points down.</param>
    /// <param name="applyOffset">Land one unit short of the target.</param>
    public static Vector2 CalculateLaunchVelocity(
        Vector2 targetPos, Vector2 myPos, float maxHeight, float gravity, bool applyOffset = false)
    {
        var delta = targetPos - myPos;
        if (applyOffset)
            delta.X -= Mathx.Sign(delta.X);

        // A target above the wished peak could not be reached, and the fall below would take the
        // root of a negative number. The peak then goes one unit over it: a target 5 up with
        // maxHeight 3 gives 6.
        var height = delta.Y > maxHeight ? delta.Y + 1 : maxHeight;
        // Time to rise to the peak plus time to fall from it to the target's height. With gravity
        // -10, height 5 and a level target 8 away, that is 1 + 1 = 2 seconds, giving a velocity of
        // (4, 10).
        var flightTime = MathF.Sqrt(-2 * height / gravity) + MathF.Sqrt(2 * (delta.Y - height) / gravity);
        return new Vector2(delta.X / flightTime, MathF.Sqrt(-2 * gravity * height));
    }

    /// <summary>
    /// Stops at the end instead of overshooting: from 9 towards 10 with shift 3 gives 10. The shift
    /// must not be negative.
    /// </summary>
    public static float Approach(float start, float end, float shift) =>
        start < end ? MathF.Min(start + shift, end) : MathF.Max(start - shift, end);

    public static float Remap(float iMin, float iMax, float oMin, float oMax, float value) =>
        Mathx.Lerp(oMin, oMax, Ratio(iMin, iMax, value));

    public static Vector2 RemapVector2(float iMin, float iMax, Vector2 oMin, Vector2 oMax, float value) =>
        Vector2.Lerp(oMin, oMax, Ratio(iMin, iMax, value));

    public static Color RemapColor(float iMin, float iMax, Color oMin, Color oMax, float value) =>
        Color.Lerp(oMin, oMax, Ratio(iMin, iMax, value));

    /// <summary>
    /// The limit is already squared, so pass 9 for 3 units. A missing object counts as not close.
    /// </summary>
    public static bool IsObjectCloserThanSqrDistance(SceneObject? objectA, SceneObject? objectB, float sqrDistance) =>
        objectA.Exists() && objectB.Exists()
        && IsCloserThanSqrDistance(objectA.Position, objectB.Position, sqrDistance);

    public static bool IsCloserThanSqrDistance(Vector2 objectA, Vector2 objectB, float sqrDistance) =>
        Vector2.DistanceSquared(objectA, objectB) <= sqrDistance;

    /// <summary>
    /// Takes the plain tolerance and squares it here; a distance equal to the tolerance does not
    /// match.
    /// </summary>
    public static bool IsSamePos(this Vector2 vector, Vector2 other, float tolerance) =>
        Vector2.DistanceSquared(vector, other) < tolerance * tolerance;

    public static bool IsSamePos(this SceneObject thisGo, SceneObject go) => thisGo.Position.IsSameAs(go.Position);

    public static bool IsSameAs(this Vector2 thisPos, Vector2 pos) =>
        Mathx.Approximately(thisPos.X, pos.X) && Mathx.Approximately(thisPos.Y, pos.Y);

    public static bool IsSameAs(this Vector2Int vector2Int, Vector2 pos) =>
        vector2Int.X == (int)pos.X && vector2Int.Y == (int)pos.Y;

    public static Vector2 AddX(this Vector2 v, float x) => new(v.X + x, v.Y);

    public static Vector2 AddY(this Vector2 v, float y) => new(v.X, v.Y + y);

    public static Vector2 AddXY(this Vector2 v, float x, float y) => new(v.X + x, v.Y + y);

    public static Vector2 MultX(this Vector2 v, float x) => new(v.X * x, v.Y);

    public static Vector2 ReplaceX(this Vector2 v, float x) => new(x, v.Y);

    public static Vector2 ReplaceY(this Vector2 v, float y) => new(v.X, y);

    public static Vector3 ReplaceZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector3 ToVector3(this Vector2 v, float z) => new(v, z);

    public static Vector2 ToVector2(this Vector3 v) => new(v.X, v.Y);

    public static void SetPositionX(this SceneObject go, SceneObject posGo) =>
        go.Position = go.Position.ReplaceX(posGo.Position.X);

    /// <summary>
    /// An empty range would divide by zero, so it yields 0 and the remaps return oMin. A reversed
    /// range works: 2 between 10 and 0 gives -8 / -10 = 0.8.
    /// </summary>
    private static float Ratio(float min, float max, float value) =>
        min == max ? 0 : Mathx.Clamp01((value - min) / (max - min));
}
