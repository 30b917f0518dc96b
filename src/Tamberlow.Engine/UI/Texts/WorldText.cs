namespace Tamberlow.Engine.UI;

/// <summary>Words in the level, such as a damage number, aligned on its object's position.</summary>
public sealed class WorldText : Renderer
{
    private readonly TextBlock block = new();
    private (string Value, float Scale, float MaxWidth)? current;

    public WorldText() => SortingLayer = "WorldText";

    public string Value { get; set => field = value ?? ""; } = "";

    public Color Color { get; set; } = Color.White;

    /// <summary>At 1, a pixel of the bold face is a pixel of the level, rounded to whole screen pixels.</summary>
    public float FontSize { get; set; } = 1;

    /// <summary>The width at which lines wrap, in world units.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    public Alignment Align { get; set; } = Alignment.Center;

    public TextStyle Style { get; set; } = TextStyle.Outline;

    public Color InkColor { get; set; } = Text.DefaultInk;

    public int MaxVisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The size of the text as set, in world units; for fitting a bubble round it.</summary>
    public Vector2 Size
    {
        get
        {
            Typeset();
            return new Vector2(block.Width, block.Height) / PixelsPerUnit;
        }
    }

    public override Rect Bounds => Area.Transformed(ToWorld);

    private static float PixelsPerUnit => Camera.Main?.PixelsPerUnit ?? Sprite.PixelsPerUnit;

    private Rect Area => new(-Size * Align.Fraction(), Size * (Vector2.One - Align.Fraction()));

    // Never mirrored, whichever way its speaker faces.
    private Matrix3x2 ToWorld =>
        Matrix3x2.CreateScale(Vector2.Abs(SceneObject.Scale)) * Matrix3x2.CreateTranslation(Position);

    /// <summary>The whole number of screen pixels nearest to one pixel of the level.</summary>
    internal static float ScreenScale(Camera? camera) =>
        Math.Max(1, MathF.Round((camera?.PixelsPerUnit ?? 0) / Sprite.PixelsPerUnit));

    protected internal override void Draw(DrawList list)
    {
        var painter = new Painter(list, ToWorld * list.WorldToScreen, list.Clip, Color.White, PixelsPerUnit);
        block.Draw(painter, Area, new TextLook(Color, Style, InkColor, Align, MaxVisibleCharacters));
    }

    private void Typeset()
    {
        var scale = Math.Max(1, MathF.Round(FontSize * PixelsPerUnit / Sprite.PixelsPerUnit));
        var inputs = (Value, scale, MaxWidth * PixelsPerUnit);
        if (inputs != current)
        {
            current = inputs;
            block.Parse(Value, TypeSize.Normal, readTags: true);
            block.Set(scale, MaxWidth * PixelsPerUnit);
        }
    }
}
