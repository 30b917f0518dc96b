namespace Tamberlow.Engine.Tests.UI;

public sealed class TextTests : IDisposable
{
    private readonly UiBench ui = new("Tests/Box");

    private Text Words => ui.Find<Text>("Words");

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData("The realm still needs you", "The realm still|needs you")]
    [InlineData("one\n\ntwo", "one||two")]
    [InlineData("Tu es vraiment sûre ?", "Tu es vraiment|sûre ?")]
    [InlineData("A well-remembered-tale", "A well-|remembered-tale")]
    [InlineData("勇士击败巨龙拯救。王国", "勇士击败巨龙拯|救。王国")]
    [InlineData("勇士击败巨龙拯「王国」", "勇士击败巨龙拯|「王国」")]
    [InlineData("용을 물리치고 왕국을", "용을 물리치고|왕국을")]
    [InlineData("<color=\"red\"><size=8>5%</size></color> <b>up</b>", "5% up")]
    [InlineData("1 < 2 <color=#zz>", "1 < 2 <color=#zz>")]
    public void LinesBreakWhereAReaderExpects(string value, string lines)
    {
        Words.Balance = false;
        Words.Value = value;
        Assert.Equal(lines.Split('|'), Words.Lines);
    }

    // Set greedily, the first lines are full and "chests." and "一大堆。" stand alone on the last; and Chinese, which
    // may break anywhere, should still break at the end of a clause where it can.
    [Theory]
    [InlineData("Coins spill from foes, crates and chests.", "Coins spill from|foes, crates|and chests.")]
    [InlineData("王冠更稀有。完成一次冒险就能赢得一大堆。", "王冠更稀有。|完成一次冒险就|能赢得一大堆。")]
    [InlineData("好的。现在完成冒险吧。", "好的。|现在完成冒险吧。")]
    [InlineData("one two\nthree four five six seven", "one two|three four five|six seven")]
    public void WrappedLinesAreEvenedOutUnlessBrokenByHand(string value, string lines)
    {
        Words.Value = value;
        Assert.Equal(lines.Split('|'), Words.Lines);
    }

    [Fact]
    public void AWordTooLongForItsBoxShrinksOrElseIsReported()
    {
        Words.Value = "Geschwindigkeitsbonus";
        Assert.False(Words.Overflows);
        Assert.Equal((9, 1), (Words.FittedSize, Words.Lines.Count));

        Words.ShrinkToFit = false;
        Assert.True(Words.Overflows);
    }

    // The box shows seven lines whole. An ellipsis alone on an empty line would read as a line of text.
    [Theory]
    [InlineData("1|2|3|4|5|6|7", "1|2|3|4|5|6|7")]
    [InlineData("1|2|3|4|5|6|7|8|9", "1|2|3|4|5|6|7…")]
    [InlineData("1|2|3|4|5|6||8|9", "1|2|3|4|5|6…")]
    [InlineData("1|2|3|4|5.|||8", "1|2|3|4|5…")]
    [InlineData("1|2|3|4|5|6|7|||", "1|2|3|4|5|6|7")]
    public void ATextCutShortByItsClipEndsItsLastLineOfWordsInAnEllipsis(string value, string shown)
    {
        (Words.Align, Words.ShrinkToFit, Words.Ellipsis) = (Alignment.TopLeft, false, true);
        Words.Value = value.Replace('|', '\n');
        ui.Draw();
        Assert.Equal(shown.Split('|'), Words.ShownLines);
    }

    // Ideographs stand half as tall again as capitals, so a box that holds a line of capitals may not hold them.
    [Theory]
    [InlineData("HIT", false)]
    [InlineData("武器", true)]
    [InlineData("스킨", true)]
    public void ABoxTooShortForItsLettersIsReportedWhateverTheirScript(string word, bool overflows)
    {
        Words.SceneObject.Parent!.Require<UiRect>().SizeDelta = new Vector2(100, 9);
        (Words.ShrinkToFit, Words.Value) = (false, word);
        Assert.Equal(overflows, Words.Overflows);
    }

    [Fact]
    public void TheGamesOwnFacesCoverAllSevenAlphabeticLanguages()
    {
        var wanted = Enumerable.Range(' ', 95).Concat(Enumerable.Range('А', 64)).Select(code => (char)code)
            .Concat("ЁёÀÁÂÃÄÇÈÉÊËÌÍÎÏÑÒÓÔÕÖÙÚÛÜŸŒÆàáâãäçèéêëìíîïñòóôõöùúûüÿœæßºª¡¿«»„“”‘’–—…·×←→↑↓★♥\u00a0");

        Assert.DoesNotContain(wanted, character => !Font.Current.HasOwnGlyph(character));
        Assert.False(Font.Current.HasOwnGlyph('龙'));
    }

    // An installed font gives each kana a cell as wide as an ideograph, in which the narrow ones stood apart: "プ レ イ".
    [Theory]
    [InlineData("プレイ")]
    [InlineData("ペット")]
    [InlineData("스킨")]
    public void BorrowedLettersStandAsCloseAsTheGamesOwn(string word)
    {
        Assert.InRange(WidestGapInInk(word), 1, WidestGapInInk("HIT") + 1);
    }

    [Fact]
    public void TheTypewriterCountsLettersAndNotTags()
    {
        Words.Value = "a<color=red>bc</color>d";
        Words.MaxVisibleCharacters = 3;
        Assert.Equal((4, 3), (Words.CharacterCount, ui.Draw().Length));
    }

    /// <summary>The most columns of screen pixels without ink between two letters of a word, as drawn.</summary>
    private int WidestGapInInk(string word)
    {
        (Words.Style, Words.Value) = (TextStyle.Plain, word);
        ui.Host.Step();
        var picture = ui.Host.Render();
        var background = picture.Pixels.AsSpan(0, 4).ToArray();
        bool IsInked(int x) => Enumerable.Range(0, picture.Height)
            .Any(y => !picture.Pixels.AsSpan(((y * picture.Width) + x) * 4, 4).SequenceEqual(background));

        int[] inked = [.. Enumerable.Range(0, picture.Width).Where(IsInked)];
        return inked.Zip(inked.Skip(1), (left, right) => right - left - 1).Max();
    }

    [Fact]
    public void ALongLogDrawsOnlyTheLinesInView()
    {
        Words.ShrinkToFit = false;
        Words.Value = string.Join('\n', Enumerable.Repeat("log", 20_000));
        Assert.InRange(ui.Draw().Length, 7 * 3, 11 * 3);
    }
}
