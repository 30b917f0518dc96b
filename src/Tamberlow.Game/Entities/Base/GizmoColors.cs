namespace Tamberlow.Game.Entities;

/// <summary>The colours of the debug lines, one for each kind, so that a crowded fight still reads.</summary>
public static class GizmoColors
{
    /// <summary>A ray that met nothing, drawn at its full length.</summary>
    public static readonly Color RayClear = new(0.3f, 1, 0.35f);

    /// <summary>A ray that met something, drawn up to the point where it stopped and over those that did not.</summary>
    public static readonly Color RayHit = new(1, 0.25f, 0.2f);

    public static readonly Color Collider = new(1, 0.9f, 0.1f);

    public static readonly Color LegBox = new(1, 0.3f, 1);

    /// <summary>The boxes that feel walls, ledges and ceilings.</summary>
    public static readonly Color DetectionBox = new(1, 0.6f, 0.1f);

    public static readonly Color Vision = new(0.35f, 0.7f, 1, 0.85f);

    /// <summary>The line to a target on about the same height; a target above or below gets a dimmer one.</summary>
    public static readonly Color StraightVision = new(0.35f, 0.9f, 1);
}
