namespace Tamberlow.Engine.Graphics;

/// <summary>Draws a sprite with its pivot at the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;
    public Color Color = Color.White;

    /// <summary>A second tint, so that passing effects leave <see cref="Color"/> alone.</summary>
    public Color MaterialColor = Color.White;

    /// <summary>How far the sprite is filled with white, from 0 to 1.</summary>
    public float Flash;

    public bool FlipX;
    public bool FlipY;
    public bool Additive;
    public DrawMode DrawMode;

    /// <summary>The area of a tiled or sliced sprite in world units; a 0 stands for the sprite's own size.</summary>
    public Vector2 Size;

    public override Rect Bounds => Area.Transformed(LocalToWorld);

    private Matrix3x2 LocalToWorld => FlipX || FlipY
        ? Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * SceneObject.LocalToWorld
        : SceneObject.LocalToWorld;

    private Rect Area
    {
        get
        {
            if (Sprite is null || DrawMode == DrawMode.Simple)
                return Sprite?.LocalBounds ?? default;
            var stretch = new Vector2(Size.X > 0 ? Size.X / Sprite.Size.X : 1, Size.Y > 0 ? Size.Y / Sprite.Size.Y : 1);
            return new Rect(Sprite.LocalBounds.Min * stretch, Sprite.LocalBounds.Max * stretch);
        }
    }

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is null)
            return;
        var tint = Color * MaterialColor;
        Draw(list, Sprite, tint, Additive ? Blend.Additive : Blend.Alpha);
        if (Flash > 0)
            Draw(list, Sprite, Color.White.WithAlpha(Flash * tint.A), Blend.Silhouette);
    }

    private void Draw(DrawList list, Sprite sprite, Color color, Blend blend)
    {
        var toScreen = LocalToWorld * list.WorldToScreen;
        if (DrawMode == DrawMode.Simple)
            list.Add(sprite, Area, toScreen, color, blend);
        else
            list.AddSliced(sprite, Area, 1 / Sprite.PixelsPerUnit, DrawMode == DrawMode.Tiled, toScreen, color, blend);
    }
}
