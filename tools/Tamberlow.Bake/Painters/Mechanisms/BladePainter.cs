/*
 * Draws two hazards and adds each to the sheet as a single picture, with no frames. The saw picks
 * every pixel from its angle and distance to the centre, while the ball is built up in layers,
 * spikes first. Both end with the outline, which has to follow the shapes that it goes round.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>The round hazards that spin: the saw and the flail's ball.</summary>
public sealed class BladePainter() : Painter("mechanisms/blades")
{
    public override void Paint(Sheet sheet)
    {
        sheet.Add("Mechanisms/Saw", Saw());
        sheet.Add("Mechanisms/SpikeBall", SpikeBall());
    }

    private static Picture Saw()
    {
        const int size = 30;
        const int teeth = 8;
        return Picture.From(size, size, (x, y) =>
        {
            var spoke = new Vector2(x + 0.5f, y + 0.5f) - new Vector2(size / 2f);
            // Adding 1 gives 0.5 to 1.5, because % keeps the sign of a negative number and would
            // spoil the remainders below.
            var turns = (MathF.Atan2(spoke.Y, spoke.X) / MathF.Tau) + 1;
            // The edge climbs from 10 to 14.4 and drops back once per tooth: at turns 1.0625, 8.5
            // leaves 0.5 and the rim is 12.2.
            var rim = 10 + (turns * teeth % 1 * 4.4f);
            return spoke.Length() switch
            {
                < 1.5f => 'K',
                < 3 => 'D',
                < 4.6f => 'B',
                < 5.6f => '1',
                < 8 => turns * 4 % 1 < 0.3f ? '4' : '3',
                < 9 => '2',
                var radius when radius < rim - 1.5f => '5',
                var radius when radius < rim => 'w',
                _ => null,
            };
        }).Outline('K');
    }

    private static Picture SpikeBall()
    {
        const int size = 26;
        var centre = new Vector2(size / 2f);
        var ball = new Picture(size, size);
        for (var i = 0; i < 8; i++)
        {
            var way = new Vector2(MathF.Cos(i * MathF.Tau / 8), MathF.Sin(i * MathF.Tau / 8));
            ball.Stroke(centre + (way * 6), centre + (way * 11.2f), 2.4f, 0.6f, '4')
                .Stroke(centre + (way * 9), centre + (way * 11.2f), 1, 0.6f, 'w');
        }

        var iron = Palette.Ramp("43221");
        // The body goes on after the spikes, so it hides their inner ends, which start 6 from the
        // centre.
        return ball.Ellipse(centre.X, centre.Y, 7.6f, 7.6f, 'K')
            .Ellipse(centre.X, centre.Y, 6.6f, 6.6f, (x, y) =>
                Dither.Shade(iron, Vector2.Distance(new Vector2(x, y), centre - new Vector2(3)) / 10, x, y, 0))
            .Rect(11, 11, 4, 4, 'B').Rect(11, 11, 3, 3, 'C').Pixel(11, 11, 'E')
            .Outline('K');
    }
}
