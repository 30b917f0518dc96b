/*
 * Builds medals by stamping two ribbon tails, an enamelled disc and an icon from the sheet on top
 * of each other. Paint makes three recoloured trophies, four single medals and six feats for each
 * of the four worlds. Add stores each medal beside its dull twin, but the trophies go straight to
 * the sheet and have none. Metals are strings of four inks and enamels of three, and Disc picks
 * from them by position.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>The achievements' medals: an emblem on enamel in a world's colour, and a dull twin of each.</summary>
public sealed class MedalsPainter() : Painter("menus/medals")
{
    private const int Width = 36;
    private const int Height = 38;
    private const float Radius = 15;
    private const float RimWidth = 3;
    private static readonly Vector2 Centre = new(Width / 2f, 16);
    private static readonly Vector2 TowardsLight = Vector2.Normalize(new Vector2(-1, -1));

    // Ramps run from dark to light.
    private const string Bronze = "bcde";
    private const string Silver = "245w";
    private const string Gold = "cDEF";
    private const string Teal = "uvx";
    /// <summary>
    /// Read by the same index as the numerals, so a new world needs an entry in both.
    /// </summary>
    private static readonly string[] WorldEnamels = ["fgh", "qrs", "ABC", "lmn"];
    private static readonly string[] Numerals = ["I", "II", "III", "IV"];

    public override void Paint(Sheet sheet)
    {
        string[] places = [Gold, Silver, Bronze];
        // Swapped trades the gold inks for those of another metal, so the icon has to be drawn in
        // exactly the inks of Gold. The numerals below rely on the same rule.
        for (int place = 0; place < places.Length; place++)
            sheet.Add($"Medals/Place.{place + 1}", sheet.Grid("Icons/Trophy").Swapped(Gold, places[place]));

        (string Name, string Emblem)[] firsts =
            [("Hero", "Sword"), ("Shop", "Purse"), ("Secrets", "Chest"), ("Crates", "Crate")];
        foreach (var (name, emblem) in firsts)
            Add(sheet, name, Medal(sheet.Grid("Icons/" + emblem), Bronze, Teal));

        (string Name, string Emblem, string Metal)[] feats =
        [
            ("Secrets", "Chest", Silver), ("Crates", "Crate", Silver), ("Story", "Book", Bronze),
            ("Casual", "Shield", Silver), ("Hard", "Helm", Gold), ("UltraHard", "Skull", Gold),
        ];
        foreach (var (name, emblem, metal) in feats)
        {
            for (int world = 0; world < WorldEnamels.Length; world++)
            {
                var medal = Medal(sheet.Grid("Icons/" + emblem), metal, WorldEnamels[world], name == "UltraHard");
                var plate = sheet.Grid("Numerals/" + Numerals[world]).Swapped(Gold, metal);
                Add(sheet, $"{name}.{world + 1}", medal.Stamp(plate, (Width - plate.Width) / 2, 25));
            }
        }
    }

    private static void Add(Sheet sheet, string name, Picture medal)
    {
        var dull = Palette.Ramp("Kkk223");
        sheet.Add("Medals/" + name, medal);
        // The weights 3, 6 and 1 add up to 10, so the sum is at most 2550 and dividing by 2560
        // keeps the index below the ramp's length. A middle grey of 128 gives 1280 * 6 / 2560 = 3.
        sheet.Add($"Medals/{name}.Locked", medal.Copy().Shade((x, y) =>
            dull[(medal[x, y].R * 3 + medal[x, y].G * 6 + medal[x, y].B) * dull.Length / 2560]));
    }

    private static Picture Medal(Picture emblem, string metal, string enamel, bool spiked = false)
    {
        // The bright stripe leans because y / 3 shifts it: it covers x 11 and 12 in row 27, and 8
        // and 9 in row 36.
        var tail = new Picture(Width, Height)
            .Polygon((x, y) => enamel[x + y / 3 is 20 or 21 ? 2 : 1], (9, 24), (17, 27), (13, 37), (10, 33), (4, 35))
            .Outline('K');
        var disc = new Picture(Width, Height).Fill((x, y) => Disc(x, y, metal, enamel, spiked)).Outline('K');
        return new Picture(Width, Height)
            .Stamp(tail, 0, 0)
            .Stamp(tail.FlippedX(), 0, 0)
            .Stamp(disc, 0, 0)
            .Stamp(emblem, (Width - emblem.Width) / 2, (int)Centre.Y - (emblem.Height + 1) / 2);
    }

    private static Ink? Disc(int x, int y, string metal, string enamel, bool spiked)
    {
        const int Spikes = 12;
        var offset = new Vector2(x + 0.5f, y + 0.5f) - Centre;
        float distance = offset.Length();
        // The centre lies on a pixel corner, so the distance is never zero. The result runs from 1
        // facing the light to -1 facing away.
        float light = Vector2.Dot(offset / distance, TowardsLight);
        // Cuts up to 2 pixels from the edge twelve times round; without spikes the edge stays at
        // 15.
        float notch = spiked ? 1 - MathF.Cos(Spikes * MathF.Atan2(offset.Y, offset.X)) : 0;

        if (distance > Radius - notch)
            return null;
        // The tests run inwards, so each band needs only its inner limit. This one spans 13 to 15.
        if (distance > Radius - RimWidth + 1)
            return metal[light switch { > 0.75f => 3, > -0.3f => 2, _ => 1 }];
        // The inner ring reverses the light, dark where the outer one is bright, so the enamel
        // looks sunken.
        if (distance > Radius - RimWidth)
            return metal[light > -0.3f ? 0 : 2];
        if (distance > Radius - RimWidth - 1.5f && light > -0.2f)
            return enamel[0];
        return enamel[distance > Radius - RimWidth - 2 && light < -0.6f ? 2 : 1];
    }
}
