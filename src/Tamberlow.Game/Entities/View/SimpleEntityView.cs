namespace Tamberlow.Game.Entities;

/// <summary>Owns an entity's "SpriteHolder" and gives it a squash and a colour flash that wear off.</summary>
public class SimpleEntityView : EntityComponentBase
{
    public const string SpriteHolderName = "SpriteHolder";

    // An easing is applied a little past its end, so that its last value is never skipped.
    private const float SettleTime = 0.1f;

    public float TotalSpriteScaleTime = 0.1f;
    public bool UseCurveForEasing = true;
    public Curve SpriteScaleCurve = Curve.Linear;
    public EasingType SpriteScaleEasingType = EasingType.Sine;
    public float TotalSpriteColorTime = 0.4f;
    public EasingType SpriteColorEasingType = EasingType.Sine;

    [Setting] protected SceneObject? spriteHolder;
    protected Animator? animator;

    private readonly Color defaultSpriteColor = Color.White;
    private List<SpriteRenderer> spriteRenderers = [];
    private Vector2 targetSpriteScale = Vector2.One;
    private float spriteScaleSetTime;
    private Color setColor = Color.White;
    private float spriteColorSetTime;

    public SceneObject SpriteHolder => spriteHolder!;

    public bool IsSpriteRendererVisible => spriteRenderers.Count > 0 && spriteRenderers[0].IsVisible;

    protected override void OnCreate()
    {
        spriteHolder ??= Utils.FindGameObject(SceneObject, SpriteHolderName);
        if (spriteHolder is null)
        {
            Utils.ConsoleLogError($"{SceneObject.Path} has a view but no {SpriteHolderName}");
            return;
        }

        animator = spriteHolder.Get<Animator>();
        spriteRenderers = spriteHolder.GetAllInChildren<SpriteRenderer>();
    }

    public override void ResetState()
    {
        setColor = defaultSpriteColor;
        SetSpriteMaterialColor(defaultSpriteColor);
        ResetSpriteScale();
    }

    /// <summary>Advances the easings; the owner calls it once a frame.</summary>
    public virtual void UpdateGeneralSprite()
    {
        LerpSpriteScale();
        LerpSpriteColor();
    }

    /// <summary>Squashes the sprite at once; it then springs back.</summary>
    public void SetSpriteScale(Vector2 spriteScale, bool useCurveForEasing = true)
    {
        if (spriteHolder is null)
            return;

        UseCurveForEasing = useCurveForEasing;
        spriteHolder.LocalScale = targetSpriteScale = spriteScale;
        spriteScaleSetTime = Clock.Time;
    }

    public void ResetSpriteScale()
    {
        targetSpriteScale = Vector2.One;
        spriteScaleSetTime = 0;
        spriteHolder?.LocalScale = Vector2.One;
    }

    public void SetSpriteMaterialColor(Color color)
    {
        foreach (var renderer in spriteRenderers)
            renderer.MaterialColor = color;
    }

    public void FlashSprite()
    {
        setColor = Color.Red;
        spriteColorSetTime = Clock.Time;
        SetSpriteMaterialColor(setColor);
    }

    /// <summary>The share of a timed change that has passed.</summary>
    protected static float Progress(float startTime, float duration) =>
        Mathx.Clamp01((Clock.Time - startTime) / duration);

    // Both easings end on their resting value even when the owner skipped the frames in which they would have ended.
    private void LerpSpriteScale()
    {
        if (spriteHolder is null || targetSpriteScale == Vector2.One)
            return;

        if (Clock.Time > spriteScaleSetTime + TotalSpriteScaleTime + SettleTime)
        {
            ResetSpriteScale();
            return;
        }

        var progress = Progress(spriteScaleSetTime, TotalSpriteScaleTime);
        var blend = UseCurveForEasing
            ? SpriteScaleCurve.Evaluate(progress)
            : Easing.EaseInOut(progress, SpriteScaleEasingType);
        spriteHolder.LocalScale = Mathx.LerpUnclamped(targetSpriteScale, Vector2.One, blend);
    }

    private void LerpSpriteColor()
    {
        if (setColor == defaultSpriteColor)
            return;

        var progress = Progress(spriteColorSetTime, TotalSpriteColorTime);
        if (progress >= 1)
            setColor = defaultSpriteColor;

        var blend = Mathx.Clamp01(Easing.EaseInOut(progress, SpriteColorEasingType));
        SetSpriteMaterialColor(Color.Lerp(setColor, defaultSpriteColor, blend));
    }
}
