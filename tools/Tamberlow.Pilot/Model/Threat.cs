namespace Tamberlow.Pilot.Model;

/// <summary>A foe, a blow or a shot, taken to keep its course for some frames.</summary>
internal readonly record struct Threat(Box Box, Vector2 Velocity, int Frames)
{
    public bool Hits(in Box body, int frame) =>
        frame <= Frames && Box.Moved(Velocity * (frame * Ghost.Delta)).Overlaps(body);
}
