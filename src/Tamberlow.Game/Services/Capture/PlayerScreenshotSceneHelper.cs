/*
 * Stages the hero when the scene starts: Pose sets the animation and the weapon at once, then the
 * skin after a delay. Each part is optional, and Pose leaves out those whose field is empty.
 */
namespace Tamberlow.Game.Services;

/// <summary>Poses, arms and dresses the hero of a screenshot scene.</summary>
public sealed class PlayerScreenshotSceneHelper : Component, ICaptureTool
{
    private const float SkinDelay = 0.6f;

    public string? Skin;
    public required SkinHelper SkinHelper;
    public string? Animation;
    public float AnimationPauseNormalizedTime = 0.2f;
    public required Animator Animator;
    /// <summary>
    /// At the default of 0 the hero stays frozen at AnimationPauseNormalizedTime; another value
    /// lets the animation run on from there.
    /// </summary>
    public float AnimationSpeed;
    public Sprite? WeaponSprite;
    public float WeaponSpriteRotation = -45;
    public required SpriteRenderer WeaponSpriteRenderer;

    public void PlayAnimation()
    {
        if (string.IsNullOrWhiteSpace(Animation))
            return;
        Animator.Speed = AnimationSpeed;
        Animator.Play(Animation, AnimationPauseNormalizedTime);
    }

    public void SetWeaponSprite()
    {
        if (WeaponSprite == null)
            return;
        WeaponSpriteRenderer.Sprite = WeaponSprite;
        WeaponSpriteRenderer.SceneObject.LocalRotation = WeaponSpriteRotation;
    }

    public void ChangeSkin()
    {
        // Initialize comes before the skin change, which relies on a prepared helper.
        SkinHelper.Initialize();
        SkinHelper.ChangeSkin(Skin ?? "");
    }

    protected override void OnStart() => StartRoutine(Pose());

    private IEnumerator<Wait> Pose()
    {
        PlayAnimation();
        SetWeaponSprite();
        if (string.IsNullOrWhiteSpace(Skin))
            yield break;
        yield return Wait.Seconds(SkinDelay);
        ChangeSkin();
    }
}
