namespace Tamberlow.Engine.Graphics;

/// <summary>A named part of a texture.</summary>
/// <param name="region">In pixels from the texture's top left.</param>
/// <param name="pivot">In pixels from the sprite's bottom left.</param>
/// <param name="border">The pixels at each edge that a nine-slice does not stretch.</param>
public sealed class Sprite(string key, Texture texture, Rect region, Vector2 pivot, Insets border = default)
{
    public const float PixelsPerUnit = 16;

    /// <summary>What comes between a sprite's key and an angle in the key of a pose drawn turned: "Head@-20".</summary>
    public const char TurnMark = '@';

    private (float Degrees, Sprite Pose)[] turns = [];

    /// <summary>One white pixel, for plain fills.</summary>
    public static Sprite White { get; } = MakeWhite();

    public string Key => key;

    public Texture Texture => texture;

    public Rect Region => region;

    public Vector2 Pivot => pivot;

    public Insets Border => border;

    public Vector2 PixelSize => region.Size;

    /// <summary>In world units.</summary>
    public Vector2 Size => region.Size / PixelsPerUnit;

    /// <summary>The area that the sprite covers round its pivot, in world units.</summary>
    public Rect LocalBounds { get; } = new(-pivot / PixelsPerUnit, (region.Size - pivot) / PixelsPerUnit);

    /// <summary>Whether the art has poses of it drawn turned, which are drawn in place of turning it.</summary>
    public bool HasTurns => turns.Length > 0;

    /// <summary>The pose drawn nearest to an angle, itself at 0, and that pose's angle.</summary>
    public (Sprite Pose, float Degrees) TurnedTo(float degrees)
    {
        var nearest = (Pose: this, Degrees: 0f);
        foreach (var turn in turns)
        {
            if (MathF.Abs(turn.Degrees - degrees) < MathF.Abs(nearest.Degrees - degrees))
                nearest = (turn.Pose, turn.Degrees);
        }

        return nearest;
    }

    internal void AddTurn(float degrees, Sprite pose) => turns = [.. turns, (degrees, pose)];

    private static Sprite MakeWhite()
    {
        var texture = new Texture(3, 3);
        Array.Fill(texture.Pixels, byte.MaxValue);
        return new Sprite("White", texture, new Rect(1, 1, 1, 1), new Vector2(0.5f));
    }
}
