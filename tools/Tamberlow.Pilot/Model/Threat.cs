namespace Tamberlow.Pilot.Model;

/// <summary>A foe, a blow or a shot, taken to keep its course for some frames.</summary>
internal readonly record struct Threat(Box Box, Vector2 Velocity, int Frames, float Gravity = 0)
{
    public bool Hits(in Box body, int frame)
    {
        float time = frame * Ghost.Delta;
        return frame <= Frames && Box.Moved(Velocity * time + new Vector2(0, Gravity * time * time / 2)).Overlaps(body);
    }
}
