namespace Tamberlow.Pilot.Model;

/// <summary>A portal. Its rim takes the hero only now and then, so a graze counts as a threat.</summary>
internal sealed class Portal : Feature
{
    private const int RestFrames = 96;

    /// <summary>Longer than the pause between two of a waking portal's looks.</summary>
    private const float LookInterval = 0.16f;

    private readonly TeleportationPortal portal;
    private readonly Func<TeleportationPortal, int> numberOf;
    private readonly Box mouth;
    private readonly int number;
    private float wakesAt;

    public Portal(Collider collider, TeleportationPortal portal, Func<TeleportationPortal, int> numberOf)
        : base(collider, Role.Portal)
    {
        (this.portal, this.numberOf, number, mouth) = (portal, numberOf, numberOf(portal), Now);
        Now = mouth.Union(default(Box).Grown(portal.Peek<float>("radius")).Moved(portal.Position));
    }

    public override bool IsTimed => true;

    public override void Observe()
    {
        float timer = portal.Peek<float>("timer");
        wakesAt = timer > LookInterval ? timer / Ghost.Delta : 0;
    }

    public override bool At(in Ghost ghost, int frame, out Box box)
    {
        box = Now;
        return frame >= (ghost.Tripped.FrameOf(number) + RestFrames ?? wakesAt);
    }

    public void Take(ref Ghost ghost, in Box body)
    {
        if (!mouth.Overlaps(body) || portal.DestinationPortal is not { } partner)
        {
            ghost.Exposure++;
            return;
        }

        (ghost.X, ghost.Y, ghost.Fate) = (partner.Position.X, partner.Position.Y, Fate.Flung);
        ghost.Tripped.Trip(numberOf(partner), ghost.Frame);
    }
}
