namespace Tamberlow.Game.Entities;

/// <summary>
/// Owns an entity's "SpriteHolder" and gives it a squash and a colour flash that wear off, and the icy, motionless
/// look of a frozen foe.
/// </summary>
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

    /// <summary>The tint of the sprites while frozen; a hit's flash eases back to it.</summary>
    public Color FrozenColor = new(0.62f, 0.86f, 1f);

    [Setting] protected SceneObject? spriteHolder;
    protected Animator? animator;

    private Color restColor = Color.White;
    private float animatorSpeed = 1;
    private bool isFrozen;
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
        SetFrozen(false);
        setColor = restColor;
        SetSpriteMaterialColor(restColor);
        ResetSpriteScale();
    }

    /// <summary>Tints the sprites with ice and holds their pose, or lets them go again.</summary>
    public void SetFrozen(bool frozen)
    {
        if (frozen == isFrozen)
            return;

        isFrozen = frozen;
        if (animator != null)
        {
            if (frozen)
                (animatorSpeed, animator.Speed) = (animator.Speed, 0);
            else
                animator.Speed = animatorSpeed;
        }

        // A flash that is still wearing off wears off into the new colour instead.
        var isResting = setColor == restColor;
        restColor = frozen ? FrozenColor : Color.White;
        if (isResting)
        {
            setColor = restColor;
            SetSpriteMaterialColor(restColor);
        }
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
        if (setColor == restColor)
            return;

        var progress = Progress(spriteColorSetTime, TotalSpriteColorTime);
        if (progress >= 1)
            setColor = restColor;

        var blend = Mathx.Clamp01(Easing.EaseInOut(progress, SpriteColorEasingType));
        SetSpriteMaterialColor(Color.Lerp(setColor, restColor, blend));
    }
}
