/*
 * Finds what the ghost stands on, grips or runs into, and moves it accordingly. Feel sets the
 * contact flags from the position before the move and returns the floor; Move then stops at what
 * FindWall, FindCeiling and FindFloor report. Ride comes last, once Frame has advanced, to carry
 * him with a moving deck. Terrain is tested as unit cells and before features. Walls and ceilings
 * take solid features where they were last observed, while floors ask At for the ghost's frame.
 */
namespace Tamberlow.Pilot.Model;

// The rays and probes of SimpleEntityMovement, cast against the course.
internal partial struct Ghost
{
    private const float FootInset = 0.2f;
    private const float WaistDrop = 0.1f;
    private const float HeadInset = 0.05f;
    private const float ProbeHalfWidth = 0.1f;
    private const float ProbeHeight = 0.3f;
    private const float WallProbeTrim = 0.05f;
    private const float KneeHeight = 0.6f;
    private const float HandsAboveCentre = 0.6f;
    private const float PlankThickness = 0.25f;
    private const float RiderReach = 0.5f;
    private const float RiderFootDepth = 0.0375f;
    private const float LowestLift = 0.06f;
    private const float HighestLift = 0.35f;
    private const float Nowhere = float.NaN;

    /// <summary>
    /// Covers one frame's travel, and does not shrink to nothing when he is at rest.
    /// </summary>
    private static float Lookahead(float speed) => Math.Max(Math.Abs(speed) * Delta, C.GROUND_CHECK_DIST);

    private Floor Feel(Course course, Feature[] near)
    {
        // A rising ghost has no floor, so planks let him up through them.
        var floor = SpeedY <= 0 ? FindFloor(course, near) : default;
        onGround = floor.Footing != Footing.Air;
        onSolid = onGround && !floor.IsOneWay;

        float hands = course.Tuning.Height / 2 + HandsAboveCentre;
        bool hasGrip = IsSolidAtSide(course, near, hands, ProbeHeight);
        // A wall must also meet the trimmed hand probe and the one at the knees; a ledge needs
        // only the grip, with nothing solid just above it. With a height of 1.8 the grip probe
        // runs from 1.5 to 1.8 and the one above it from 1.8 to 2.1.
        onWall = hasGrip && IsSolidAtSide(course, near, hands + WallProbeTrim, ProbeHeight - 2 * WallProbeTrim)
            && IsSolidAtSide(course, near, KneeHeight, ProbeHeight);
        onLedge = hasGrip && !onGround && SpeedY <= 0 && letGo <= 0
            && !IsSolidAtSide(course, near, hands + ProbeHeight, ProbeHeight);
        return floor;
    }

    private readonly bool IsSolidAtSide(Course course, Feature[] near, float bottom, float height)
    {
        float side = X + Facing * course.Tuning.HalfWidth;
        var probe = new Box(side - ProbeHalfWidth, Y + bottom, side + ProbeHalfWidth, Y + bottom + height);
        if (course.Terrain.IsSolidIn(probe))
            return true;

        foreach (var feature in near)
        {
            if (feature.Role == Role.Solid && feature.IsThere && feature.Now.Overlaps(probe))
                return true;
        }

        return false;
    }

    private void Move(Course course, Feature[] near)
    {
        var tuning = course.Tuning;
        if (SpeedX != 0)
        {
            // Sideways comes first, so the checks above and below use the new X.
            float wall = FindWall(course, near);
            if (float.IsNaN(wall))
                X += SpeedX * Delta;
            else
                (X, SpeedX) = (wall - MathF.CopySign(tuning.HalfWidth, SpeedX), 0);
        }

        // A constant pattern matches NaN with NaN, unlike ==, so this branch runs only when a
        // ceiling was found.
        if (SpeedY > 0 && FindCeiling(course, near) is var ceiling and not Nowhere)
        {
            (Y, SpeedY) = (ceiling - tuning.Height, 0);

            // Stopped on his way up through a plank with his feet under its top, he falls back through it.
            if (FindFloor(course, near) is { IsOneWay: true } plank
                && plank.Top > Y + C.GROUND_CHECK_DIST + C.SINGLE_PIXEL)
            {
                drop = tuning.DropTime;
            }
        }
        else if (SpeedY < 0 && FindFloor(course, near) is { Footing: not Footing.Air } floor)
            (Y, SpeedY) = (floor.Top - C.GROUND_CHECK_DIST, 0);
        else
            Y += SpeedY * Delta;
    }

    private readonly float FindWall(Course course, Feature[] near)
    {
        float height = course.Tuning.Height;
        float tip = X + MathF.CopySign(course.Tuning.HalfWidth + Lookahead(SpeedX), SpeedX);
        var (waist, head) = (Y + height / 2 - WaistDrop, Y + height - HeadInset);
        int column = Terrain.Cell(tip);
        if (course.Terrain.IsSolid(column, Terrain.Cell(waist)) || course.Terrain.IsSolid(column, Terrain.Cell(head)))
            return column == Terrain.Cell(X) ? X : SpeedX > 0 ? column : column + 1;

        var rays = new Box(Math.Min(X, tip), waist, Math.Max(X, tip), head);
        foreach (var feature in near)
        {
            if (feature.Role == Role.Solid && feature.IsThere && feature.Now.Overlaps(rays))
                return SpeedX > 0 ? feature.Now.Left : feature.Now.Right;
        }

        return Nowhere;
    }

    private readonly float FindCeiling(Course course, Feature[] near)
    {
        float stance = course.Tuning.HalfWidth - FootInset;
        float crown = Y + course.Tuning.Height;
        var rays = new Box(X - stance, crown - HeadInset, X + stance, crown + Lookahead(SpeedY));
        int row = Terrain.Cell(rays.Top);
        var terrain = course.Terrain;
        if (terrain.IsSolid(Terrain.Cell(rays.Left), row) || terrain.IsSolid(Terrain.Cell(rays.Right), row))
            return row;

        foreach (var feature in near)
        {
            if (feature.Role == Role.Solid && feature.IsThere && feature.Now.Overlaps(rays))
                return feature.Now.Bottom;
        }

        return Nowhere;
    }

    private readonly Floor FindFloor(Course course, Feature[] near)
    {
        var terrain = course.Terrain;
        float stance = course.Tuning.HalfWidth - FootInset;
        var rays = new Box(X - stance, Y - Lookahead(SpeedY), X + stance, Y + course.Tuning.Height / 2);
        var (left, right) = (Terrain.Cell(rays.Left), Terrain.Cell(rays.Right));
        // Starts with the highest row whose top is not above the rays and works down, so the
        // highest tile floor wins. Rays from 4.9 to 5.9 test only row 4, whose top is 5.
        for (int row = Terrain.Cell(rays.Top) - 1; row + 1 >= rays.Bottom; row--)
        {
            if (terrain.IsSolid(left, row) || terrain.IsSolid(right, row))
                return new Floor(row + 1, Footing.Ground, IsOneWay: false);
            if (drop <= 0 && (terrain.IsOneWay(left, row) || terrain.IsOneWay(right, row)))
                return new Floor(row + 1, Footing.Ground, IsOneWay: true);
        }

        foreach (var feature in near)
        {
            bool isOneWay = feature.Role == Role.Deck;
            bool mayStand = isOneWay ? drop <= 0 : feature.Role == Role.Solid;
            if (mayStand && feature.At(this, Frame, out var box) && Holds(box))
                return new Floor(box.Top, isOneWay ? Footing.Deck : Footing.Ground, isOneWay);
        }

        return course.Perch is { } perch && drop <= 0 && Holds(perch)
            ? new Floor(perch.Top, Footing.Deck, IsOneWay: true)
            : default;

        // A top above the rays is higher than his middle, too high to stand on.
        bool Holds(in Box box) => box.Top <= rays.Top && box.Overlaps(rays);
    }

    private void Ride(Course course, Feature[] near)
    {
        if (!onGround || drop > 0)
            return;

        foreach (var feature in near)
        {
            // Leaves out a deck that has not moved since the last frame, one that jumped more than
            // a unit, as a wrapping shuttle does on its return, and one that is out of his reach.
            if (feature.Role != Role.Deck || !feature.At(this, Frame, out var deck)
                || !feature.At(this, Frame - 1, out var before) || deck == before
                || Vector2.DistanceSquared(deck.Centre, before.Centre) > 1
                || !deck.Moved(new Vector2(0, RiderReach)).Overlaps(Body(course.Tuning)))
            {
                continue;
            }

            // Over tiles, a deck takes him only if its top is between 0.06 and 0.35 above his
            // feet. Feet 0.0375 under the top are too close to count, so he stays on the tiles;
            // once the deck is 0.05 higher, it takes him.
            if (deck.Top - Y is > LowestLift and < HighestLift || !IsOnTiles(course))
            {
                (X, Y) = (X + deck.Left - before.Left, deck.Top - RiderFootDepth);
                if (IsPinned(course))
                    Fate = Fate.Dead;
            }
        }
    }

    /// <summary>
    /// Whether a deck has carried him into the ground over it. It sets his feet on its top whatever is in the way, and
    /// once any of him is inside a tile he can neither move nor fall again.
    /// </summary>
    private readonly bool IsPinned(Course course)
    {
        var body = Body(course.Tuning);
        var (left, right) = (Terrain.Cell(body.Left + HeadInset), Terrain.Cell(body.Right - HeadInset));
        // Starts at the knees, so the ground under him and low steps do not count.
        for (int row = Terrain.Cell(body.Bottom + KneeHeight); row <= body.Top - HeadInset; row++)
        {
            for (int column = left; column <= right; column++)
            {
                if (course.Terrain.IsSolid(column, row))
                    return true;
            }
        }

        return false;
    }

    private readonly bool IsOnTiles(Course course)
    {
        float stance = course.Tuning.HalfWidth - FootInset;
        var (left, right, row) = (Terrain.Cell(X - stance), Terrain.Cell(X + stance), Terrain.Cell(Y - HeadInset));
        var terrain = course.Terrain;
        // Inside a plank's cell he is on it only near its top: with the top at 5, feet at 4.9
        // count, while at 4.6 they are still passing through.
        return terrain.IsSolid(left, row) || terrain.IsSolid(right, row)
            || (row + 1 - Y < PlankThickness && (terrain.IsOneWay(left, row) || terrain.IsOneWay(right, row)));
    }

    /// <summary>
    /// A default value means no floor, since Air is the zero value of Footing.
    /// </summary>
    private readonly record struct Floor(float Top, Footing Footing, bool IsOneWay);
}
