/*
 * Fills a board of badges from the catalogue and the player's record, and mirrors the chosen badge
 * in the details below. Open shows and counts the badges, opens the overlay and describes the
 * first one; after that each badge's Chosen event calls Describe. The catalogue must hold at least
 * one achievement, because the first badge is read unconditionally.
 */
namespace Tamberlow.Game.Services;

/// <summary>A board of badges, one an achievement, with the title and condition of the chosen one below.</summary>
public sealed class AchievementsView : OverlayView
{
    public required Template BadgeTemplate;
    public required SceneObject Board;
    public required Text Tally;
    public required Image Progress;
    public required AchievementBadge ChosenBadge;
    public required Text ChosenTitle;
    public required Text ChosenCondition;
    public required SceneObject Earned;
    public required SceneObject NotEarned;

    private readonly List<AchievementBadge> badges = [];

    public void Open(AchievementCatalog catalog, PlayerRecord record, Action closed)
    {
        // Badges are kept between openings, so only the shortfall is created and each is
        // subscribed to once.
        while (badges.Count < catalog.Achievements.Count)
        {
            badges.Add(BadgeTemplate.Instantiate(Board).Require<AchievementBadge>());
            badges[^1].Chosen += Describe;
        }
        foreach (var (badge, (id, achievement)) in badges.Zip(catalog.Achievements))
            badge.Show(achievement, record.HasEarned(id));

        var earned = badges.Count(badge => badge.IsEarned);
        Tally.Value = $"{earned}/{badges.Count}";
        // The cast keeps the fraction: 3 of 12 gives 0.25, where whole-number division would give
        // 0.
        Progress.FillAmount = (float)earned / badges.Count;
        Open(closed);
        Describe(badges[0]);
        Focus.Selected = badges[0].SceneObject;
    }

    private void Describe(AchievementBadge badge)
    {
        ChosenBadge.Show(badge.Achievement, badge.IsEarned);
        ChosenTitle.Value = badge.Achievement.TitleText;
        ChosenCondition.Value = badge.Achievement.ConditionText;
        Earned.SetActive(badge.IsEarned);
        NotEarned.SetActive(!badge.IsEarned);
    }
}
