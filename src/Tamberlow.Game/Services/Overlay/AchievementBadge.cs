namespace Tamberlow.Game.Services;

/// <summary>An achievement's icon, dimmed and locked until it is earned.</summary>
public sealed class AchievementBadge : Component, ISelectHandler, IPointerEnterHandler
{
    public required Image Icon;
    public required SceneObject Lock;
    public Color LockedTint = Color.White;

    public event Action<AchievementBadge>? Chosen;

    public Achievement Achievement { get; private set; } = null!;

    public bool IsEarned { get; private set; }

    public void Show(Achievement achievement, bool isEarned)
    {
        (Achievement, IsEarned) = (achievement, isEarned);
        Icon.Sprite = achievement.Icon;
        Icon.Color = isEarned ? Color.White : LockedTint;
        Lock.SetActive(!isEarned);
    }

    public void OnSelect() => Chosen?.Invoke(this);

    public void OnPointerEnter() => Chosen?.Invoke(this);
}
