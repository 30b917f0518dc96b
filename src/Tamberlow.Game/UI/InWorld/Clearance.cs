namespace Tamberlow.Game.UI;

/// <summary>How things drawn over the level keep clear of one another.</summary>
public static class Clearance
{
    /// <summary>
    /// How far up the area must go to meet none of the others: to that gap over the top of each one that it would meet,
    /// or not at all.
    /// </summary>
    public static float Lift(Rect area, List<Rect> others, float gap)
    {
        var lift = 0f;
        for (var moved = true; moved;)
        {
            moved = false;
            foreach (var other in others)
            {
                if (area.Moved(new Vector2(0, lift)).Overlaps(other))
                {
                    lift = other.Max.Y + gap - area.Min.Y;
                    moved = true;
                }
            }
        }

        return lift;
    }
}
