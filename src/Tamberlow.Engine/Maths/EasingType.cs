namespace Tamberlow.Engine.Maths;

/// <summary>The families of easing curves.</summary>
public enum EasingType
{
    Step,
    Linear,
    Sine,
    Quadratic,
    Cubic,
    Quartic,
    Quintic,
    Bounce,
    Circular,
    Elastic,
    Back,
}
