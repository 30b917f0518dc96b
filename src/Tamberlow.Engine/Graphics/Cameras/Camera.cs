namespace Tamberlow.Engine.Graphics;

/// <summary>The view on the world, centred on its object. Screen pixels count from the top left, y down.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthoSize = 5;

    public Color BackgroundColor = Color.Black;

    /// <summary>For a view from above: among equals, what stands higher is drawn behind, whatever its Z.</summary>
    public bool SortByHeight;

    /// <summary>The camera that was enabled last.</summary>
    public static Camera? Main => Stage.Current.Service<DrawSystem>().Camera;

    public float Aspect => (float)Display.Width / Display.Height;

    public float PixelsPerUnit => Display.Height / (2 * OrthoSize);

    public Rect ViewBounds => Rect.FromCenter(Position, new Vector2(Aspect, 1) * (2 * OrthoSize));

    /// <summary>Shifts by whole pixels only, so that the scenery does not shimmer as the camera glides.</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var scale = new Vector2(PixelsPerUnit, -PixelsPerUnit);
            var shift = Vector2.Round(new Vector2(Display.Width, Display.Height) / 2 - Position * scale);
            return new Matrix3x2(scale.X, 0, 0, scale.Y, shift.X, shift.Y);
        }
    }

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    protected override void OnEnable() => Stage.Current.Service<DrawSystem>().Camera = this;

    protected override void OnDisable()
    {
        if (Main == this)
            Stage.Current.Service<DrawSystem>().Camera = null;
    }
}
