namespace Tamberlow.Engine.Maths;

/// <summary>The running stage's random numbers: the same seed and input give the same run.</summary>
public static class Rng
{
    public static float Value => Stage.Current.Random.Value;

    public static Vector2 InsideUnitCircle => Stage.Current.Random.InsideUnitCircle;

    public static float Range(float min, float max) => Stage.Current.Random.Range(min, max);

    public static int Range(int min, int maxExclusive) => Stage.Current.Random.Range(min, maxExclusive);

    public static T Pick<T>(IReadOnlyList<T> items) => Stage.Current.Random.Pick(items);
}
