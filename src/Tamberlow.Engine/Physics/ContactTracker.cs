namespace Tamberlow.Engine.Physics;

/// <summary>Compares the trigger pairs that touch from step to step and tells their components what changed.</summary>
internal sealed class ContactTracker
{
    private const int UsualContacts = 256;

    private List<Pair> current = new(UsualContacts);
    private List<Pair> previous = new(UsualContacts);
    private HashSet<long> currentKeys = new(UsualContacts);
    private HashSet<long> previousKeys = new(UsualContacts);

    public void Add(Collider a, Collider b)
    {
        var pair = a.Ticket < b.Ticket ? new Pair(a, b, a.Ticket, b.Ticket) : new Pair(b, a, b.Ticket, a.Ticket);
        if (currentKeys.Add(pair.Key))
            current.Add(pair);
    }

    /// <summary>Exits go first, so that stepping from one ladder to the next ends on a ladder.</summary>
    public void Deliver()
    {
        foreach (var pair in previous)
        {
            if (!currentKeys.Contains(pair.Key))
                Tell(pair, ContactEvent.TriggerExit);
        }

        var kept = 0;
        for (var i = 0; i < current.Count; i++)
        {
            var pair = current[i];
            var isNew = !previousKeys.Contains(pair.Key);
            if (isNew && !pair.IsLive)
            {
                // An earlier callback switched one of them off: with no enter there must be no exit either.
                continue;
            }

            current[kept++] = pair;
            if (isNew)
                Tell(pair, ContactEvent.TriggerEnter);
            else if (pair.IsLive)
                Tell(pair, ContactEvent.TriggerStay);
        }

        current.RemoveRange(kept, current.Count - kept);
        (current, previous) = (previous, current);
        (currentKeys, previousKeys) = (previousKeys, currentKeys);
        current.Clear();
        currentKeys.Clear();
    }

    private static void Tell(in Pair pair, ContactEvent what)
    {
        Tell(pair.A, what, pair.B);
        Tell(pair.B, what, pair.A);
    }

    private static void Tell(Collider collider, ContactEvent what, Collider other)
    {
        Tell(collider.SceneObject, what, other);
        if (collider.Body is { } body && body.SceneObject != collider.SceneObject)
            Tell(body.SceneObject, what, other);
    }

    private static void Tell(SceneObject listener, ContactEvent what, Collider other)
    {
        // An object that was put away still hears that its contacts ended, or it would come back believing in them.
        var isExit = what == ContactEvent.TriggerExit;
        for (var i = 0; i < listener.Components.Count; i++)
        {
            var component = listener.Components[i];
            if (component.Exists() && (isExit ? component.Enabled : component.IsLive))
                component.Invoke(what, other);
        }
    }

    private readonly record struct Pair(Collider A, Collider B, int TicketA, int TicketB)
    {
        public long Key => ((long)TicketA << 32) | (uint)TicketB;

        public bool IsLive => A.Ticket == TicketA && B.Ticket == TicketB;
    }
}
