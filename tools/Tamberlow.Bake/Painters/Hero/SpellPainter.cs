/*
 * Generates animated spell effects from simple formulas roughened by seeded noise. Paint turns
 * frame numbers into frames or into an age from 0 to 1, and each method returns one finished
 * picture. Wave and FirePillar work out each pixel by itself, while Lightning and Blast lay
 * strokes and ellipses over one another, so there the drawing order matters. Ramp strings are
 * indexed directly, and each index is scaled or capped to stay within its string.
 */
using System.Numerics;

namespace Tamberlow.Bake.Painters;

/// <summary>The large effects of specials and thrown things: waves, pillars of fire, lightning and blasts.</summary>
public sealed class SpellPainter() : Painter("items/spells")
{
    public override void Paint(Sheet sheet)
    {
        sheet.AddFrames("Projectiles/Gust", 3, frame => Wave(22, frame, "wpon"), Pivot.Centre);
        sheet.AddFrames("Projectiles/Cleave", 3, frame => Wave(30, frame, "wFED"), Pivot.Centre);
        sheet.AddFrames("Fx/FirePillar", 9, frame => FirePillar(frame, frame / 8f), Pivot.Bottom);
        sheet.AddFrames("Fx/Lightning", 6, Lightning, Pivot.Bottom);
        sheet.AddFrames("Fx/Blast", 8, frame => Blast(frame / 7f), Pivot.Centre);
    }

    /// <summary>A crescent that flies right, palest at its front, with streaks behind it.</summary>
    private static Picture Wave(int height, int frame, string ramp)
    {
        var noise = new Noise(seed: 3 + frame);
        var (width, half) = (height * 5 / 6, height / 2f);
        return Picture.From(width, height, (x, y) =>
        {
            float across = (y + 0.5f - half) / half;
            float fullness = 1 - across * across;
            // Distance behind the curved front, which lies at the right edge in the middle row and
            // falls back towards the top and bottom. Negative values are ahead of the wave.
            float behind = width - 1 - half * 0.9f * across * across - x;
            float depth = 1 + half * 0.55f * fullness;
            if (behind < 0)
                return null;
            // The quotient is below 1, so a ramp of 4 is scaled by 3.4 and the index stops at 3.
            // The last ink gets a narrower band than the others.
            if (behind < depth)
                return ramp[(int)(behind / depth * (ramp.Length - 0.6f))];
            // Each third row carries a streak, and adding the frame moves those rows. The noise
            // depends on y alone, so a row has one length.
            return (y + frame) % 3 == 0 && behind < depth + noise.At(0, y) * half * fullness ? ramp[^2] : null;
        });
    }

    /// <summary>Shoots up, then lifts off the ground and tears apart.</summary>
    private static Picture FirePillar(int frame, float age)
    {
        const int Width = 30, Height = 48, Girth = 12;
        const string Ramp = "BCDEFw";
        var noise = new Noise(seed: 11);
        // Starts at 35% of the height and is full by age 0.25, well before the foot leaves the
        // ground at 0.45. The top therefore stays above the foot, and the division below has a
        // positive divisor.
        float top = Height * MathF.Min(1, 0.35f + age * 2.6f);
        float foot = Height * MathF.Max(0, age - 0.45f) * 1.1f;
        return Picture.From(Width, Height, (x, y) =>
        {
            float up = (Height - y - foot) / (top - foot);
            // The ends must be dropped before the next steps: at 1 the reach would be zero, and it
            // is a divisor in heat.
            if (up is <= 0 or >= 1)
                return null;
            // On the ground the 0.4 gives the pillar a broad base. Once it has lifted, that share
            // is gone and the lower end narrows to a point.
            float reach = Girth * MathF.Sqrt(MathF.Min(1, (foot > 0 ? 0 : 0.4f) + up * 4) * (1 - up));
            float sway = MathF.Sin(up * 7 - frame * 1.3f) * up * 2.5f;
            // Sampling at y + frame * 6 makes the pattern climb 6 pixels a frame, and x * 2
            // squeezes it into narrow tongues. Noise can push heat above 1, hence the cap on the
            // index.
            float heat = 1 - MathF.Abs(x + 0.5f - Width / 2f - sway) / reach - up * 0.2f - age * age * 0.55f
                + (noise.Smooth(x * 2, y + frame * 6, size: 9) - 0.55f) * 0.7f;
            return heat <= 0 ? null : Ramp[Math.Min(Ramp.Length - 1, (int)(heat * 6))];
        });
    }

    private static Picture Lightning(int frame)
    {
        const int Width = 36, Height = 150, Joints = 16;
        ReadOnlySpan<float> girths = [1, 3, 2.2f, 1.4f, 0.9f, 0.5f];
        // Frames share a seed in pairs, so the bolt keeps its shape for two frames and then jumps
        // to another.
        var noise = new Noise(seed: 5 + frame / 2);
        var joints = new Vector2[Joints + 1];
        for (int i = 0; i <= Joints; i++)
        {
            // The last joint takes no noise, so the bolt strikes the same spot, the middle of the
            // picture at y 147, in each frame.
            float swing = i == Joints ? 0 : 18 * noise.At(i, 0) - 9;
            float step = i == Joints ? i : i - noise.At(i, 1) * 0.7f;
            joints[i] = new Vector2(Width / 2f + swing, (Height - 3f) * step / Joints);
        }

        var picture = new Picture(Width, Height);
        float girth = girths[frame];
        // Each pass draws the whole bolt, widest first. Finishing one segment at a time would let
        // the halo of the next cover the core of the last.
        foreach (var (ink, margin) in new[] { ('s', 1.6f), ('E', 0.8f), (frame < 4 ? 'w' : 't', 0f) })
        {
            for (int i = 0; i < Joints; i++)
            {
                // The bolt thickens towards the ground. The halo shrinks with the girth, to a
                // tenth of its margin in the last frame, where girth is 0.5.
                float radius = girth * (0.3f + 0.7f * i / Joints) + margin * MathF.Min(1, girth - 0.4f) + 0.3f;
                picture.Stroke(joints[i], joints[i + 1], radius, radius, ink);
                var fork = new Vector2((joints[i].X - Width / 2f) * 0.8f, 14);
                // Joints 2, 5, 8, 11 and 14 fork, away from the middle line and 14 pixels down.
                if (i % 3 == 2 && frame is 1 or 2)
                    picture.Stroke(joints[i], joints[i] + fork, 0.6f + margin / 2, 0.3f, ink);
            }
        }

        return picture;
    }

    /// <summary>A white flash that swells into a ball of fire and burns out from the middle as smoke.</summary>
    private static Picture Blast(float age)
    {
        const int Size = 64, Billows = 9;
        const string Ramp = "wFEDCB21";
        var noise = new Noise(seed: 21);
        var middle = new Vector2(Size / 2f);
        float swell = 0.4f + 0.6f * MathF.Sqrt(age);
        var picture = new Picture(Size, Size);
        // The central ball is drawn in frames 0 to 3 only. Without it the ring of billows is left
        // with an open middle.
        if (age < 0.5f)
            Billow(middle, 17 * swell, age * 4);
        for (int i = 0; i < Billows; i++)
        {
            float angle = (i + noise.At(i, 0) * 0.6f) * MathF.Tau / Billows;
            var centre = middle + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (17 + 4 * noise.At(i, 1)) * swell;
            // Billows shrink from age 0.62 on. The 1.12 leaves 0.24 of the size at age 1, so the
            // radius, a divisor in Billow, does not reach zero.
            float radius = (9 + 4 * noise.At(i, 2)) * swell * MathF.Min(1, (1.12f - age) * 2);
            Billow(centre, radius, age * 6 + noise.At(i, 3) * 0.8f);
        }

        return picture;

        void Billow(Vector2 centre, float radius, float coolness) =>
            picture.Ellipse(centre.X, centre.Y, radius, radius, (x, y) =>
            {
                // The hottest point is moved a fifth of the way to the blast's middle, so the
                // outer sides look cooler.
                var core = Vector2.Lerp(centre, middle, 0.2f);
                float rim = Vector2.Distance(new Vector2(x, y), core) / radius;
                return Ramp[Math.Min(Ramp.Length - 1, (int)(coolness + rim * rim * 1.3f))];
            });
    }
}
