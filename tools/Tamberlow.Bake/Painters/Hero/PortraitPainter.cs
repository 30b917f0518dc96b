namespace Tamberlow.Bake.Painters;

/// <summary>Stands each skin's parts together, as the rig does at rest, for the shop and the prize spin.</summary>
public sealed class PortraitPainter() : Painter("hero/portraits")
{
    private const int Size = 32;

    private static readonly string[] Skins =
    [
        "Main", "Cursed", "Zombie", "Skelly", "Ninja", "Pirate", "Viking", "Knight", "RedKnight", "Roman",
        "WhiteKnight",
    ];

    // Back to front, each with the place of its lower right corner, counted from between the feet.
    private static readonly (string Part, int Right, int Bottom)[] Parts =
    [
        ("Cape", -4, 2), ("Arm", 7, 6), ("Leg", 5, 0), ("Leg", 1, 0), ("Body", 5, 5), ("Head", 10, 12), ("Arm", -3, 6),
    ];

    public override void Paint(Sheet sheet)
    {
        foreach (var skin in Skins)
        {
            var portrait = new Picture(Size, Size);
            foreach (var (part, right, bottom) in Parts)
            {
                var picture = sheet.Grid($"Hero/{skin} {part}");
                portrait.Stamp(picture, Size / 2 + right - picture.Width, Size - bottom - picture.Height);
            }

            sheet.Add($"Skins/{skin}", portrait);
        }
    }
}
