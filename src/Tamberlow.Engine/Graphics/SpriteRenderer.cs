namespace Tamberlow.Engine.Graphics;

/// <summary>Draws a sprite with its pivot at the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>Degrees by which a sprite may miss its nearest pose drawn turned and still be drawn upright.</summary>
    private const float FarthestFromPose = 3;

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

    /// <summary>
    /// The angle the sprite stands at, to the level and unmirrored, and the degrees by which the art is drawn turned
    /// freely: 0 wherever a pose painted near that angle is drawn upright.
    /// </summary>
    public (float Degrees, float Freely) Turning
    {
        get
        {
            if (Sprite is null)
                return default;
            var (wanted, _, _) = Aim(LocalToWorld);
            bool hasPoses = Sprite.HasTurns && DrawMode == DrawMode.Simple;
            return (wanted, hasPoses ? PoseFor(Sprite, wanted).Freely : wanted);
        }
    }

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
        if (sprite.HasTurns && DrawMode == DrawMode.Simple)
        {
            var (pose, upright) = Upright(sprite, LocalToWorld);
            list.Add(pose, pose.LocalBounds, upright * list.WorldToScreen, color, blend);
            return;
        }

        var toScreen = LocalToWorld * list.WorldToScreen;
        if (DrawMode == DrawMode.Simple)
            list.Add(sprite, Area, toScreen, color, blend);
        else
            list.AddSliced(sprite, Area, 1 / Sprite.PixelsPerUnit, DrawMode == DrawMode.Tiled, toScreen, color, blend);
    }

    /// <summary>
    /// Pixel art turned freely breaks into pixels of mixed sizes and angles. A sprite with poses drawn turned is drawn
    /// upright from the pose nearest to its angle, mirrored and scaled as the sprite would be. Only past the last pose,
    /// where the art has none to give, is that pose turned the rest of the way.
    /// </summary>
    private static (Sprite Pose, Matrix3x2 Upright) Upright(Sprite sprite, in Matrix3x2 toWorld)
    {
        var mirror = Matrix3x2.CreateScale(-1, 1);
        var (wanted, scale, isMirrored) = Aim(toWorld);
        var (pose, freely) = PoseFor(sprite, wanted);
        var upright = Matrix3x2.CreateRotation(freely * Mathx.Deg2Rad) * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateTranslation(toWorld.Translation);
        return (pose, isMirrored ? mirror * upright : upright);
    }

    // Mirrored, the sprite turns the other way before the mirror is applied.
    private static (float Degrees, float Scale, bool IsMirrored) Aim(in Matrix3x2 toWorld)
    {
        bool isMirrored = toWorld.GetDeterminant() < 0;
        var unmirrored = isMirrored ? Matrix3x2.CreateScale(-1, 1) * toWorld : toWorld;
        float angle = MathF.Atan2(unmirrored.M12, unmirrored.M11) * Mathx.Rad2Deg;
        float scale = new Vector2(unmirrored.M11, unmirrored.M12).Length();
        return (isMirrored ? -angle : angle, scale, isMirrored);
    }

    private static (Sprite Pose, float Freely) PoseFor(Sprite sprite, float degrees)
    {
        var (pose, drawn) = sprite.TurnedTo(degrees);
        return (pose, MathF.Abs(degrees - drawn) > FarthestFromPose ? degrees - drawn : 0);
    }
}
