/*
 * Forecasts the frames in which a portal looks for a traveller, and moves a ghost that it catches.
 * Observe finds the next look from the running timer, but an arrival recorded in the ghost's
 * Tripped takes its place. Take records such an arrival for the partner, so that the partner rests
 * first.
 */
namespace Tamberlow.Pilot.Model;

/// <summary>A portal, which looks for travellers only every few frames, and rests after one has arrived.</summary>
internal sealed class Portal : Feature
{
    private const float RestSeconds = 1.6f;

    private readonly TeleportationPortal portal;
    private readonly Func<TeleportationPortal, int> numberOf;
    private readonly int number;
    private readonly int interval;
    private int nextLook;

    public Portal(Collider collider, TeleportationPortal portal, Func<TeleportationPortal, int> numberOf)
        : base(collider, Role.Portal)
    {
        (this.portal, this.numberOf, number) = (portal, numberOf, numberOf(portal));
        interval = (int)FramesOver(portal.Peek<float>("timeToSkip")) + 1;
        // The square box only bounds the circle; IsRound makes Touches test the distance too.
        Now = default(Box).Grown(portal.Peek<float>("radius")).Moved(portal.Position);
        IsRound = true;
    }

    public override bool IsTimed => true;

    public override void Observe() =>
        nextLook = portal.Peek<float>("timer") is > 0 and var timer ? (int)FramesOver(timer) : 0;

    public override bool At(in Ghost ghost, int frame, out Box box)
    {
        box = Now;
        int first = ghost.Tripped.FrameOf(number) + (int)FramesOver(RestSeconds) ?? nextLook;
        // With first 2 and interval 5 it looks in frames 2, 7 and 12.
        return frame >= first && (frame - first) % interval == 0;
    }

    public void Take(ref Ghost ghost)
    {
        var partner = portal.DestinationPortal!;
        (ghost.X, ghost.Y, ghost.Fate) = (partner.Position.X, partner.Position.Y, Fate.Flung);
        ghost.Tripped.Trip(numberOf(partner), ghost.Frame);
    }
}
