/*
 * Works out what the ghost touches at the start of a step and what that does to him. Touch tests
 * features against one body box, taken before any of them acts, and hands each hit to Meet, which
 * sets Fate, bounces or moves him, or counts the contact. Solids and decks are left out, since the
 * movement probes deal with them. Entering a hazard outranks every fate but death.
 */
namespace Tamberlow.Pilot.Model;

// What the physics step tells the hero before he moves.
internal partial struct Ghost
{
    private const float LadderHalfWidth = 0.2f;
    private const float FallenOutDepth = 2;

    private void Touch(Course course, Feature[] near)
    {
        var body = Body(course.Tuning);
        onLadder = TouchesLadder(course);
        if (Y < course.Terrain.Bottom - FallenOutDepth)
            Fate = Fate.Dead;

        bool wasInHazard = isInHazard;
        isInHazard = false;
        foreach (var feature in near)
        {
            if (feature.Role is not (Role.Solid or Role.Deck) && feature.Touches(this, body))
                Meet(feature, course);
        }

        // Hazards hurt only on entering, so there is always a way out of one.
        if (isInHazard && !wasInHazard && Fate != Fate.Dead)
            Fate = Fate.Hurt;

        // A dash passes threats without exposure; otherwise each one that hits adds to it, so two
        // in a frame count twice.
        if (isDashing)
            return;

        foreach (var threat in course.Threats)
        {
            if (threat.Hits(body, Frame))
                Exposure++;
        }
    }

    private void Meet(Feature feature, Course course)
    {
        var tuning = course.Tuning;
        switch (feature.Role)
        {
            case Role.Hazard:
                isInHazard = true;
                break;
            case Role.Pit:
                Fate = Fate.Dead;
                break;
            case Role.Exit when !course.IsLeaving && Fate != Fate.Dead:
                Fate = Fate.Gone;
                break;
            // With a jump speed of 10 and a power of 1.5, it fires below a speed of 5 and leaves
            // him at 15, so it does not fire again while he shoots up. Clearing JumpsMade first
            // makes the bounce count as one jump.
            case Role.Spring when SpeedY < tuning.JumpSpeed * (tuning.SpringPower - 1) && Fate == Fate.None:
                JumpsMade = 0;
                Jump(tuning, tuning.SpringPower, isBounce: true);
                Fate = Fate.Flung;
                break;
            case Role.Portal when Fate == Fate.None:
                ((Portal)feature).Take(ref this);
                break;
            case Role.Tripwire:
                Tripped.Trip(((Crusher)feature).Number, Frame);
                break;
            case Role.Gateway when feature.Now.Spans(X):
                Barriers |= feature.Barrier;
                break;
            case Role.Block when Y + KneeHeight < feature.Now.Top && (feature.Now.Centre.X - X) * SpeedX > 0:
                Shoves++;
                break;
            case Role.Coin:
                Gleaned++;
                break;
        }
    }

    private readonly bool TouchesLadder(Course course)
    {
        // Turns the overlap with a ladder, 0.4 wide in the middle of its cell, into a test of
        // cells. With a half width of 0.4 the reach is 0.1, so at X 3.95 he touches a ladder in
        // column 4, whose edge is at 4.3.
        float reach = course.Tuning.HalfWidth + LadderHalfWidth - 0.5f;
        var (left, right) = (Terrain.Cell(X - reach), Terrain.Cell(X + reach));
        for (int row = Terrain.Cell(Y); row <= Y + course.Tuning.Height; row++)
        {
            if (course.Terrain.IsLadder(left, row) || course.Terrain.IsLadder(right, row))
                return true;
        }

        return false;
    }
}
