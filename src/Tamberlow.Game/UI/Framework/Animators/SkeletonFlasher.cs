/*
 * Sets Flash to 1 on the sprite renderers below its object, then back to 0 after a short wait.
 */
namespace Tamberlow.Game.UI;

/// <summary>Flashes every part of a rigged character white for a moment.</summary>
public sealed class SkeletonFlasher : Component
{
    private const float timeToFlashFor = 0.2f;

    private List<SpriteRenderer>? parts;

    public void FlashMe()
    {
        // An earlier flash would otherwise reach its reset and cut this one short.
        StopAllRoutines();
        StartRoutine(Flash());
    }

    protected override void OnDisable() => Fill(0);

    private IEnumerator<Wait> Flash()
    {
        Fill(1);
        yield return Wait.Seconds(timeToFlashFor);
        Fill(0);
    }

    private void Fill(float amount)
    {
        // Collected once, on first use.
        foreach (var part in parts ??= SceneObject.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            part.Flash = amount;
    }
}
