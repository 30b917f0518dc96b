/*
 * Plays a stored plan one frame at a time and replaces it when it no longer fits. Steer first
 * rehearses the remaining steps from the ghost as he is now, and only then takes the next one.
 * MakePlan searches along distances that are kept until the errand, the atlas edition, the opened
 * barriers or the target's cell changes. Time without progress first buys a larger search, and
 * later casts doubt on a link of the route.
 */
namespace Tamberlow.Pilot.Routes;

/// <summary>
/// Follows a plan to the errand in hand, and makes a new one whenever the game does not go as foreseen.
/// </summary>
internal sealed class Navigator(Atlas atlas, Scout scout, Func<Place, bool> mayStay)
{
    private const int UsualBudget = 30;
    private const int ThoroughBudget = 300;
    private const int FramesBetweenDodges = 5;
    private const float SecondsBeforeThorough = 1.2f;
    private const float SecondsBeforeDoubt = 3;
    private const float SecondsBeforeDoubtingTimed = 14;
    private const float ShortestDoubtfulLink = 2;

    private readonly Search search = new(atlas, scout.Course);
    private (Errand Errand, int Edition, ulong Opened, Vector2 Cell) charted;
    private Distances toGoal = null!;
    private Plan? plan;
    private float closest;
    private float progressTime;
    private float thoroughTime;

    public bool IsBetweenPlans => plan is null or { IsOver: true };

    /// <summary>Seconds since the hero last got nearer.</summary>
    public float Stalled => Clock.Time - progressTime;

    public void Forget() => plan = null;

    public Controls Steer(in Ghost ghost, Errand errand)
    {
        scout.Course.IsLeaving = errand.IsWayOut;
        if (errand != charted.Errand)
            (closest, progressTime, plan) = (float.PositiveInfinity, Clock.Time, null);
        if (plan is null or { IsOver: true } || HasGoneWrong(plan, ghost, errand))
            plan = MakePlan(ghost, errand);
        return plan.Take();
    }

    private bool HasGoneWrong(Plan followed, in Ghost ghost, Errand errand)
    {
        var (holds, isThreatened) = followed.Rehearse(ghost, scout.Course);
        bool hasTargetMoved = ghost.IsSteady && CellOf(errand) != charted.Cell;
        // A plan that no longer holds is dropped at once. A threat or a moved target must wait
        // until five frames are played, or it could force a new search on every frame.
        return !holds || (followed.Age >= FramesBetweenDodges && (isThreatened || hasTargetMoved));
    }

    private static Vector2 CellOf(Errand errand) => Vector2.Round(errand.Target.Centre);

    private Plan MakePlan(in Ghost ghost, Errand errand)
    {
        var here = ghost.IsSteady ? atlas.Locate(ghost) : null;
        // The distances still belong to the charted errand here, so they say nothing about
        // progress towards a new one.
        if (here is not null && errand == charted.Errand)
            TrackProgress(here, errand);

        ulong opened = scout.Opened | (errand.IsWayOut ? Scout.WayOut : 0);
        var chart = (errand, atlas.Edition, opened, CellOf(errand));
        if (chart != charted)
            (charted, toGoal) = (chart, Distances.To(atlas, errand.Approaches(atlas), opened, errand.Range));

        // While he is stalled, at most one search in 1.2 seconds gets the larger budget.
        bool isThorough = Stalled > SecondsBeforeThorough && Clock.Time - thoroughTime > SecondsBeforeThorough
            && errand.IsNeeded;
        thoroughTime = isThorough ? Clock.Time : thoroughTime;
        return search.Find(ghost, errand, toGoal, mayStay, isThorough ? ThoroughBudget : UsualBudget);
    }

    private void TrackProgress(Place here, Errand errand)
    {
        if (toGoal[here] < closest || errand.IsMetBy(here.Ghost))
            (closest, progressTime) = (toGoal[here], Clock.Time);

        var ahead = toGoal.Route(here).Take(4).ToList();
        bool isTimed = ahead.Exists(link => scout.Course.IsTimedAround(link.To.Ghost.Position));
        // Picks the first of the next four links that spans more than 2 units. Near anything timed
        // he may have to wait, so 14 seconds must pass instead of 3.
        if (errand.IsNeeded && Stalled > (isTimed ? SecondsBeforeDoubtingTimed : SecondsBeforeDoubt)
            && ahead.Find(link => Vector2.Distance(link.From.Ghost.Position, link.To.Ghost.Position)
                > ShortestDoubtfulLink) is { } leap)
        {
            // Another route may be longer, so closest goes back to infinity; otherwise its first
            // steps would not count as progress.
            atlas.Doubt(leap);
            (closest, progressTime) = (float.PositiveInfinity, Clock.Time);
        }
    }
}
