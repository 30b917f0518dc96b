/*
 * Shows one achievement and raises Chosen with itself when selected or pointed at, so both ways of
 * choosing reach the same listeners; Show must run first, as Achievement is null until then.
 */
namespace Tamberlow.Game.Services;

/// <summary>An achievement's icon, dull until it is earned.</summary>
public sealed class AchievementBadge : Component, ISelectHandler, IPointerEnterHandler
{
    public required Image Icon;

    public event Action<AchievementBadge>? Chosen;

    public Achievement Achievement { get; private set; } = null!;

    public bool IsEarned { get; private set; }

    public void Show(Achievement achievement, bool isEarned)
    {
        (Achievement, IsEarned) = (achievement, isEarned);
        Icon.Sprite = isEarned ? achievement.Icon : achievement.LockedIcon;
    }

    public void OnSelect() => Chosen?.Invoke(this);

    public void OnPointerEnter() => Chosen?.Invoke(this);
}
