namespace Tamberlow.Engine.Graphics;

/// <summary>A component that draws. A subclass that overrides enabling or disabling must call the base.</summary>
public abstract class Renderer : Sortable
{
    /// <summary>The part of the world that it covers.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Whether the camera sees any of it now; this holds without a window too.</summary>
    public bool IsVisible => IsLive && Camera.Main is { } camera && Bounds.Overlaps(camera.ViewBounds);

    internal int Slot { get; set; } = -1;

    /// <summary>Adds its quads. Called in drawing order, and only while it is visible.</summary>
    protected internal abstract void Draw(DrawList list);

    protected override void OnEnable()
    {
        base.OnEnable();
        Stage.Current.Service<DrawSystem>().Add(this);
    }

    protected override void OnDisable() => Stage.Current.Service<DrawSystem>().Remove(this);
}
