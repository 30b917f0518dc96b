namespace Tamberlow.Engine.Maths;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
/// <remarks>A weight is the share of the way to the neighbouring key over which the slope holds its pull.</remarks>
public readonly record struct CurveKey(
    float Time,
    float Value,
    float InTangent = 0,
    float OutTangent = 0,
    float InWeight = CurveKey.EvenWeight,
    float OutWeight = CurveKey.EvenWeight)
{
    public const float EvenWeight = 1f / 3;
}
