/*
 * Tests the way from text grids to packed sprite sheets. Draw parses a source, with '|' standing
 * for a line break, and finishes the frames of the entries that are not hidden; the tests spell
 * the results back as letters or compare error messages. Further tests pack a sheet and read it
 * back through its index, and bake a scratch repository to see which files are checked, rewritten
 * and removed.
 */
using Tamberlow.Bake;
using Tamberlow.Bake.Drawing;
using Tamberlow.Bake.Grids;
using Tamberlow.Bake.Sheets;

namespace Tamberlow.Tools.Tests;

public sealed class SpriteBakingTests
{
    /// <summary>
    /// A hidden entry yields no sprite of its own but can be derived from, so the rows that use it
    /// spell S alone.
    /// </summary>
    private const string Flag = "[Flag] pivot=0,1 hidden|BC|B|B|";

    /// <summary>
    /// Results read as key, rows split by '/', then the pivot, whose y counts up from the bottom.
    /// An outline adds a cell on all sides, so pivot 0,0 becomes 1,1. With at=-1,2 the overlay
    /// starts one column left of the flag and adds a row below, which moves pivot 0,1 to 1,2, and
    /// its '_' erases the B beneath. In the second row the blank line starts another row of frames,
    /// and the shorter frame S/2 is padded at the top.
    /// </summary>
    [Theory]
    [InlineData("[S]|B|BCC", "S B../BCC at 1.5,1")]
    [InlineData("[S] pivot=bottom|B CC|B C||C", "S/0 B./B. at 1,0; S/1 CC/C. at 1,0; S/2 ../C. at 1,0")]
    [InlineData("[S] names=Shut,Open|B CC", "S/Shut B at 0.5,0.5; S/Open CC at 1,0.5")]
    [InlineData("[S] outline pivot=0,0|B", "S .K./KBK/.K. at 1,1")]
    [InlineData("@prefix P/|@defaults outline|[S] pivot=bottom|B", "P/S .K./KBK/.K. at 1.5,0")]
    [InlineData("@letters +=C|[S] mirror=odd|B+", "S BCB at 1.5,0.5")]
    [InlineData(Flag + "[S] from=Flag swap=BC:CB flip=x", "S BC/.C/.C at 2,1")]
    [InlineData(Flag + "[S] from=Flag turn=90", "S BBB/..C at 1,2")]
    [InlineData(Flag + "[S] from=Flag at=-1,2|K_|.K", "S .BC/.B./K../.K. at 1,2")]
    [InlineData("[S] pivot=bottom sway=22,22|B|B|B",
        "S B/B/B at 0.5,0; S@-22 .B/.B/B. at 0.5,0; S@22 B./B./.B at 1.5,0")]
    public void GridsBecomeTheSpritesTheySpell(string source, string expected)
    {
        // First throws on a cell that matches none of the four letters, so an unexpected colour
        // fails the test instead of being spelled wrongly.
        static string Spell(Picture picture) => string.Join('/', Enumerable.Range(0, picture.Height).Select(y =>
            string.Concat(Enumerable.Range(0, picture.Width).Select(x => ".BCK".First(c => picture[x, y] == c)))));

        var sprites = Draw(source).Select(s => $"{s.Key} {Spell(s.Picture)} at {s.Pivot.X},{s.Pivot.Y}");

        Assert.Equal(expected, string.Join("; ", sprites));
    }

    [Theory]
    [InlineData("[S]|BB|B?", "x.sprites:3: no colour has the letter '?'")]
    [InlineData("[S]|B B|B", "x.sprites:3: this row has 1 frames")]
    [InlineData("[S] pivto=1,1|B", "x.sprites:1: unknown option 'pivto'")]
    [InlineData("[S] size=1x1|BB", "x.sprites:1: the grid is 2x1")]
    [InlineData("[S]|B|[S]|B", "x.sprites:3: 'S' is already drawn at x.sprites:1")]
    [InlineData("[S] from=T|[T] from=S", "x.sprites:1: 'S' derives from itself")]
    [InlineData("[S] sway=14|B", "x.sprites:1: write sway=")]
    public void AMistakeIsReportedWithItsLine(string source, string message) =>
        Assert.StartsWith(message, Assert.Throws<BakeException>(() => Draw(source)).Message);

    [Fact]
    public void PackedSpritesLieWhereTheIndexSaysWithTheirEdgesRepeated()
    {
        var sheet = new Sheet("x", new GridLibrary([]));
        // The remainders give widths of 1 to 5 and heights of 1 to 4; index 3, for example, gives
        // 1 + 21 % 5 = 2 by 1 + 9 % 4 = 2.
        foreach (var (index, letter) in "abcdefghij".Index())
            sheet.Add($"{letter}", new Picture(1 + index * 7 % 5, 1 + index * 3 % 4).Fill(letter));

        var packed = PackedSheet.Pack(sheet);

        // Zip pairs by position, so the index must list the sprites in the sheet's own order.
        foreach (var (sprite, line) in sheet.Sprites.Zip(packed.Index.Split('\n')))
        {
            // Field 0 is the key; the next four are x, y, width and height.
            int[] box = [.. line.Split('\t', ' ')[1..5].Select(int.Parse)];
            // The sprites are of a single colour, so one with its edges repeated is the same
            // colour, one cell larger on all sides.
            var expected = new Picture(sprite.Picture.Width + 2, sprite.Picture.Height + 2).Fill(sprite.Key[0]);
            var cell = packed.Picture.Cropped(box[0] - 1, box[1] - 1, box[2] + 2, box[3] + 2);
            Assert.Equal(expected.ToPng(), cell.ToPng());
        }
    }

    [Fact]
    public void CheckingFindsStaleAndOrphanedPicturesAndBakingMendsOnlyThose()
    {
        using var scratch = new ScratchFolder();
        var baker = new SpriteBaker(new Repository(scratch.Path), []);
        foreach (string name in new[] { "kept", "changed", "gone" })
            scratch.Write($"art/sprites/{name}.sprites", $"[{name}]\nB");
        baker.Bake("");
        scratch.Write("art/sprites/changed.sprites", "[changed]\nC");
        File.Delete(Path.Combine(scratch.Path, "art/sprites/gone.sprites"));

        // Three files are at fault: the picture of 'changed', and the picture and sheet of 'gone'.
        // The new colour keeps the size of 'changed', and its sheet is not among the files baked
        // again.
        Assert.Equal(3, baker.Check("").Count());
        Assert.Equal(
            ["baked changed.png", "removed gone.png", "removed gone.sheet"],
            baker.Bake("").Select(line => line.Replace("content/sprites/", "")));
        Assert.Empty(baker.Check(""));
    }

    private static List<BakedSprite> Draw(string source)
    {
        var entries = GridParser.Parse("x.sprites", source.Split('|'));
        // The library gets the hidden entries too, because others may derive from them; they are
        // filtered out below.
        var library = new GridLibrary(entries);
        return
        [
            .. entries.Where(entry => !entry.Has("hidden"))
                .SelectMany(entry => library.FramesOf(entry).SelectMany(frame => GridSway.WithPoses(entry, frame)))
                .Select(frame => frame.Finish()),
        ];
    }
}
