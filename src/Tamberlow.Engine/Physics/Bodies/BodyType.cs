namespace Tamberlow.Engine.Physics;

/// <summary>What moves a rigid body.</summary>
public enum BodyType
{
    /// <summary>Gravity, forces and whatever it hits.</summary>
    Dynamic,

    /// <summary>Only its own velocity.</summary>
    Kinematic,

    Static,
}
