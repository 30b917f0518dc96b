/*
 * Draws the sheets from grid files and painters, packs each into a picture and an index, and
 * compares both with what lies in the output folder. Draw is the common source for Preview, which
 * only shows the sprites, and Differences, which reports files to rewrite and files that no sheet
 * makes any more.
 */
using System.Text;

namespace Tamberlow.Bake.Sheets;

/// <summary>Bakes each grid file and each painter to a PNG and a .sheet file under content/sprites.</summary>
public sealed class SpriteBaker(Repository repository, IReadOnlyList<Painter> painters) : Baker(repository)
{
    private const string PictureExtension = ".png";
    private const string IndexExtension = ".sheet";

    private string Output => Path.Combine(Repository.Content, "sprites");

    public Picture Preview(string filter, string keyFilter, int zoom)
    {
        var sprites = Draw(filter).SelectMany(sheet => sheet.Sprites).Where(s => Matches(s.Key, keyFilter)).ToList();
        return sprites.Count > 0 ? ContactSheet.Draw(sprites, zoom) : throw new BakeException("No sprite matches.");
    }

    /// <summary>
    /// The error is placed at the last owner of a doubled name and mentions the first in its text.
    /// </summary>
    private static void RequireUnique(IEnumerable<(string Name, string Owner)> names, string kind)
    {
        if (names.GroupBy(entry => entry.Name).FirstOrDefault(group => group.Count() > 1) is { } twins)
            throw new BakeException($"{twins.First().Owner} also makes the {kind} '{twins.Key}'", twins.Last().Owner);
    }

    protected override List<Difference> Differences(string filter)
    {
        // Packing runs in parallel, but only after Draw has finished, and the results keep the
        // order of the sheets.
        var wanted = Draw(filter).AsParallel().AsOrdered().SelectMany(Files).ToList();
        // Files with other extensions are never taken for orphans, nor are sheets outside the
        // filter, which were not drawn this time.
        var present = Repository.Files(Output, "*")
            .Where(path => Path.GetExtension(path) is PictureExtension or IndexExtension)
            .Where(path => Matches(Repository.NameWithin(Output, path), filter));
        return
        [
            .. wanted.Where(file => !Holds(file.Path, file.Bytes)).Select(Rewrite),
            .. Orphans(present, wanted.Select(file => file.Path)),
        ];
    }

    private (string Path, byte[] Bytes)[] Files(Sheet sheet)
    {
        var packed = PackedSheet.Pack(sheet);
        string stem = Path.GetFullPath(Path.Combine(Output, sheet.Name));
        return
        [
            (stem + PictureExtension, packed.Picture.ToPng()),
            (stem + IndexExtension, Encoding.UTF8.GetBytes(packed.Index)),
        ];
    }

    private List<Sheet> Draw(string filter)
    {
        string sources = Path.Combine(Repository.Art, "sprites");
        // Each grid file is parsed whatever the filter, because a chosen sheet may stamp grids
        // from a file that is not chosen.
        var files = Repository.Files(sources, "*.sprites").ToDictionary(
            path => Repository.NameWithin(sources, path),
            path => GridParser.Parse(Repository.Relative(path), File.ReadAllLines(path)));
        var grids = new GridLibrary(files.Values.SelectMany(entries => entries));
        var painted = painters.Select(painter => (painter.SheetName, NameOf(painter)));
        // Checked before filtering, so a clash shows even when only one of the two sheets is
        // wanted.
        RequireUnique(files.Keys.Select(name => (name, name + ".sprites")).Concat(painted), "sheet");

        var sheets = new List<Sheet>();
        foreach (var (name, entries) in files.Where(file => Matches(file.Key, filter)))
        {
            sheets.Add(new Sheet(name, grids));
            // A hidden entry gets no sprite of its own but stays in the library for others to draw
            // on.
            foreach (var entry in entries.Where(entry => !entry.Has("hidden")))
            {
                foreach (var frame in grids.FramesOf(entry).SelectMany(frame => GridSway.WithPoses(entry, frame)))
                    sheets[^1].Add(frame.Finish());
            }
        }

        foreach (var painter in painters.Where(painter => Matches(painter.SheetName, filter)))
        {
            sheets.Add(new Sheet(painter.SheetName, grids));
            try
            {
                painter.Paint(sheets[^1]);
            }
            catch (BakeException error) when (!error.HasPlace)
            {
                // Names the painter only where the error has no place yet, so a more exact one is
                // kept.
                throw new BakeException(error.Message, NameOf(painter));
            }
        }

        RequireUnique(sheets.SelectMany(sheet => sheet.Sprites.Select(sprite => (sprite.Key, sheet.Name))), "key");
        // Packing fails on a sheet without sprites. Dropping it here also turns its old files into
        // orphans.
        return [.. sheets.Where(sheet => sheet.Sprites.Count > 0)];

        static string NameOf(Painter painter) => painter.GetType().Name;
    }
}
