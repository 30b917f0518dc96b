/*
 * Builds the village's props, each outlined once its solid parts are on. Cottage makes three
 * buildings from a width and a roof brush, Tree takes its leaves as a ramp, and Well is drawn on
 * its own. The drawing calls change one picture in place, so their order decides what hides what.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>Cottages, trees and the well, for the view from above.</summary>
public sealed class VillagePropsPainter() : PropsPainter("Village")
{
    private static readonly Ink[] Stone = Ramps.Of("1 2 3 4 45");
    private static readonly Ink[] Wood = Ramps.Of("a b bc c d");
    private static readonly Ink[] Tiles = Ramps.Of("A AB B BC C");
    private static readonly Ink Shadow = Ink.Faded('f', 0.35f);
    /// <summary>
    /// With uneven at 0 each shingle is 6 pixels long, and every other course shifts by 3. The
    /// pattern wraps, so it also covers roofs wider than 48.
    /// </summary>
    private static readonly Stonework Shingles = Stonework.Courses(48, [5, 5, 5, 5], 8, seed: 4, uneven: 0, wear: 13);

    protected override IEnumerable<(string, Picture, Pivot)> Props(Sheet sheet) =>
    [
        ("Cottage", Cottage(sheet, 80, Shingles.In(Tiles)), Pivot.Bottom),
        ("Thatched", Cottage(sheet, 80, Thatch), Pivot.Bottom),
        ("Inn", Cottage(sheet, 112, Shingles.In(Ramps.Of("l lm m mn n"))), Pivot.Bottom),
        ("Tree", Tree(Ramps.Of("fg g gh h i")), Pivot.At(28, 5)),
        ("Blossom", Tree(Ramps.Of("r rs st t tJ")), Pivot.At(28, 5)),
        ("Well", Well(), Pivot.Bottom),
    ];

    private static Picture Tree(Ink[] leaves)
    {
        var tree = new Picture(56, 64).Bough(3, 1.5f, Wood[1..], (26, 55), (21, 60))
            .Bough(3, 1.5f, Wood[1..], (30, 55), (35, 60))
            .Bough(4.5f, 3.5f, Wood[1..], (28, 56), (28, 36));
        foreach (var (x, y, radius) in new[] { (28, 33, 17), (15, 30, 12), (41, 30, 12), (28, 16, 17), (24, 26, 11) })
            tree.Clump(x, y, radius, leaves);
        // The shadow goes on a separate picture, under the tree, so that the outline runs round
        // the tree alone.
        return new Picture(56, 64).Ellipse(29, 58, 19, 6, Shadow).Stamp(tree.Outline('f'), 0, 0);
    }

    private static Picture Well()
    {
        var well = new Picture(34, 40).Ellipse(17, 33, 13, 6, Ashlar.In(Stone)).Rect(4, 27, 26, 6, Ashlar.In(Stone))
            .Ellipse(17, 26, 13, 5.5f, '4').Ellipse(17, 26, 9.5f, 3.5f, 'l').Ellipse(17, 28, 7, 1.5f, 'm');
        // The result can be dropped because these calls draw on well itself. The roof comes next
        // and covers the tops of the posts.
        Slab(Slab(well, 4, 12, 3, 15, Wood), 27, 12, 3, 15, Wood).Rect(7, 16, 20, 2, 'c').Rect(17, 16, 1, 9, 'e');
        return well.Polygon(Shingles.In(Tiles), (1, 14), (5, 1), (29, 1), (33, 14)).Outline('a');
    }

    private static Picture Cottage(Sheet sheet, int width, Brush roof)
    {
        const int height = 82;
        const int eaves = 46;
        // The brush works in picture coordinates. At width 80 the corner posts take x 5 to 7 and
        // 82 to 84, the door posts 32, 33, 56 and 57, and the footing starts at y 74.
        var house = new Picture(width + 10, height).Rect(5, eaves, width, height - eaves - 1, (x, y) =>
            y >= height - 8 ? Ashlar.In(Stone)(x, y)
            : x < 8 || x > width + 1 || Math.Abs(x - 4.5f - width / 2) is > 11 and < 13 || y == height - 9
                ? Wood[y < eaves + 5 ? 0 : 1]
            : y < eaves + 5 ? 'd'
            : Ink.Mix('e', 'J', 0.6f));
        int middle = house.Width / 2;
        house.Arched(middle, height - 28, 9, 27, (_, _) => 'a')
            .Arched(middle, height - 27, 8, 26, (x, y) => y % 12 == 2 ? '2' : Wood[x % 4 == 0 ? 1 : 3])
            .Rect(middle + 4, height - 14, 2, 2, 'E');
        var window = sheet.Grid("Props/Village/Window");
        for (int offset = 17; offset + window.Width < width / 2; offset += 18)
            house.Stamp(window, middle + offset, eaves + 9).Stamp(window, middle - offset - window.Width, eaves + 9);

        // The eaves' shadow asks what is already painted, so it must follow the roof; empty pixels
        // beside the house stay empty.
        house.Polygon(roof, (1, eaves + 1), (10, 8), (width, 8), (width + 9, eaves + 1))
            .Rect(0, eaves - 1, house.Width, 2, (x, y) => house.IsPainted(x, y) ? Ink.Faded('a', 0.45f) : null);
        Slab(house, 9, 6, width - 8, 4, Wood).Rect(width - 20, 3, 10, 17, Ashlar.In(Stone))
            .Rect(width - 10, 10, 2, 10, Ink.Faded('a', 0.45f));
        return Slab(house, width - 21, 1, 12, 4, Stone).Rect(width - 19, 2, 8, 1, 'k').Outline('a');
    }

    /// <summary>
    /// Each band of ten rows darkens downwards, and noise shifts it for every two columns. Without
    /// the finer noise, the first row has place 0.95, which is step 4, and the last 0.26, which is
    /// step 1.
    /// </summary>
    private Ink? Thatch(int x, int y) =>
        Ramps.Of("c cd d de e").At(0.95f - (y + Noise.At(x / 2, 1) * 3) % 10 / 13 - Noise.At(x, y / 4) * 0.25f);
}
