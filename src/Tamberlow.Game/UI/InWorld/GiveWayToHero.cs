namespace Tamberlow.Game.UI;

/// <summary>
/// Thins out a sign's panel, a speech bubble, a toast or the level's banner while the hero, a foe or a shot is behind
/// it, so that a jump or a fight next to it is never hidden. A canvas group on the same object is faded; otherwise the
/// pictures and words under it. It fades in real time, so a toast over a paused game gives way too.
/// </summary>
public sealed class GiveWayToHero : Component
{
    private const int MostColliders = 8;
    private static readonly Collider[] behind = new Collider[MostColliders];
    private static LayerMask? mask;

    /// <summary>How much of it still shows over what it gives way to.</summary>
    public float ThinAlpha = 0.25f;

    /// <summary>Seconds to thin out fully, and to come back.</summary>
    public float FadeTime = 0.12f;

    private readonly List<(SpriteRenderer Sprite, Color Color)> sprites = [];
    private readonly List<(WorldText Text, Color Color)> texts = [];
    private CanvasGroup? group;
    private UiRect? rect;
    private float alpha = 1;

    protected override void OnCreate()
    {
        group = SceneObject.Get<CanvasGroup>();
        rect = SceneObject.Get<UiRect>();
        if (group is not null)
            return;

        foreach (var sprite in SceneObject.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            sprites.Add((sprite, sprite.Color));
        foreach (var text in SceneObject.GetAllInChildren<WorldText>(includeInactive: true))
            texts.Add((text, text.Color));
    }

    protected override void OnEnable() => Apply(1);

    protected override void OnLateUpdate()
    {
        if (Area() is not { } area)
            return;

        var target = CoversSomeone(area) ? ThinAlpha : 1;
        Apply(FadeTime > 0 ? Mathx.MoveTowards(alpha, target, (1 - ThinAlpha) * Clock.RealDelta / FadeTime) : target);
    }

    /// <summary>What it covers in the level, or null when it cannot be told.</summary>
    private Rect? Area()
    {
        if (rect is not null)
        {
            if (Camera.Main is not { } camera || !Matrix3x2.Invert(camera.WorldToScreenMatrix, out var toWorld))
                return null;
            return rect.ScreenRect.Transformed(toWorld);
        }

        Rect? area = null;
        foreach (var (sprite, _) in sprites)
        {
            if (sprite.IsLive && sprite.Sprite is not null)
                area = area?.Union(sprite.Bounds) ?? sprite.Bounds;
        }

        return area;
    }

    // Its own speaker is left out: a bubble may hang over him, but never hides him.
    private bool CoversSomeone(Rect area)
    {
        mask ??= LayerMask.Of(C.LAYER_PLAYER, C.LAYER_ENEMY, C.LAYER_PROJECTILES);
        int count = Query.Box(area.Center, area.Size, 0, mask.Value, behind);
        for (int i = 0; i < count; i++)
        {
            if (!SceneObject.IsWithin(behind[i].SceneObject))
                return true;
        }

        return false;
    }

    private void Apply(float value)
    {
        alpha = value;
        group?.Alpha = value;
        foreach (var (sprite, color) in sprites)
            sprite.Color = color.WithAlpha(color.A * value);
        foreach (var (text, color) in texts)
            text.Color = color.WithAlpha(color.A * value);
    }
}
