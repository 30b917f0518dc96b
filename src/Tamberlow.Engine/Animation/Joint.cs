namespace Tamberlow.Engine.Animation;

/// <summary>One channel of one part of a living rig. It touches the part only when its value changes.</summary>
internal sealed class Joint
{
    private readonly SceneObject part;
    private readonly Channel channel;
    private readonly SpriteRenderer? renderer;
    private readonly float restBase;
    private readonly List<Sprite?> sprites = [null];
    private Sprite? restSprite;
    private float shown;

    public Joint(SceneObject part, Channel channel)
    {
        this.part = part;
        this.channel = channel;
        if (channel is Channel.Alpha or Channel.Flash or Channel.Sprite or Channel.Order)
            renderer = part.Require<SpriteRenderer>();
        (restBase, Rest) = channel switch
        {
            Channel.X => (part.LocalPosition.X, 0f),
            Channel.Y => (part.LocalPosition.Y, 0f),
            Channel.Rotation => (part.LocalRotation, 0f),
            Channel.ScaleX => (part.LocalScale.X, 1f),
            Channel.ScaleY => (part.LocalScale.Y, 1f),
            Channel.Alpha => (0f, renderer!.Color.A),
            Channel.Active => (0f, part.ActiveSelf ? 1f : 0f),
            Channel.Order => (0f, renderer!.SortingOrder),
            _ => (0f, 0f),
        };
        shown = Rest;
    }

    /// <summary>The value that the joint has in a clip without a track for it.</summary>
    public float Rest { get; }

    public bool Jumps => channel >= Channel.Sprite;

    /// <summary>Takes on a track's sprites, and gives the value that shows the first of them.</summary>
    public int AddSprites(IEnumerable<Sprite?> more)
    {
        int first = sprites.Count;
        sprites.AddRange(more);
        return first;
    }

    public void Show(float value)
    {
        if (value == shown)
            return;

        switch (channel)
        {
            case Channel.X: part.LocalPosition = part.LocalPosition with { X = RestPlusPixels(value) }; break;
            case Channel.Y: part.LocalPosition = part.LocalPosition with { Y = RestPlusPixels(value) }; break;
            case Channel.Rotation: part.LocalRotation = restBase + value; break;
            case Channel.ScaleX: part.LocalScale = part.LocalScale with { X = restBase * value }; break;
            case Channel.ScaleY: part.LocalScale = part.LocalScale with { Y = restBase * value }; break;
            case Channel.Alpha: renderer!.Color = renderer.Color.WithAlpha(value); break;
            case Channel.Flash: renderer!.Flash = value; break;
            case Channel.Active: part.SetActive(value != 0); break;
            case Channel.Order: renderer!.SortingOrder = (int)value; break;
            case Channel.Sprite: ShowSprite((int)value); break;
        }

        shown = value;
    }

    private float RestPlusPixels(float pixels) => restBase + pixels / Sprite.PixelsPerUnit;

    // The rest sprite is noted as late as possible, because a skin may have changed it.
    private void ShowSprite(int index)
    {
        if (shown == Rest)
            restSprite = renderer!.Sprite;
        renderer!.Sprite = index == 0 ? restSprite : sprites[index];
    }
}
