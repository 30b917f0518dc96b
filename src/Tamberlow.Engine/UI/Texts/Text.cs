namespace Tamberlow.Engine.UI;

/// <summary>Words in a rectangle: wrapped, aligned, and made smaller when they would not fit.</summary>
public sealed class Text : Graphic
{
    internal static readonly Color DefaultInk = Color.Parse("#14111f");

    private readonly TextBlock block = new();
    private Inputs? current;
    private float fittedSize;
    private bool overflows;

    public string Value { get; set => field = value ?? ""; } = "";

    /// <summary>10 is the bold face pixel for pixel, 20 is twice that; 7 to 9 are the slim face.</summary>
    public float FontSize { get; set; } = TypeSize.Normal;

    /// <summary>The least size that a text too large for its rectangle shrinks to.</summary>
    public float MinFontSize { get; set; } = 5;

    public bool ShrinkToFit { get; set; } = true;

    public bool Wrap { get; set; } = true;

    /// <summary>Evens out the lengths of wrapped lines, so that no word is left alone on the last.</summary>
    public bool Balance { get; set; } = true;

    /// <summary>Off for what a player types, which must show as typed.</summary>
    public bool ReadTags { get; set; } = true;

    /// <summary>Sizes the rectangle to the text, which then wraps at <see cref="MaxWidth"/>.</summary>
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    public float MaxWidth { get; set; } = float.PositiveInfinity;

    public Alignment Align { get; set; } = Alignment.Center;

    /// <summary>
    /// Ends the last line that a clip shows whole with an ellipsis when the clip hides lines below it, which are then
    /// left out, so that a reader can tell that there is more.
    /// </summary>
    public bool Ellipsis { get; set; }

    public TextStyle Style { get; set; }

    /// <summary>The colour of the outline and the shadow.</summary>
    public Color InkColor { get; set; } = DefaultInk;

    /// <summary>Shows only the first characters (tags not counted), without moving any of them.</summary>
    public int MaxVisibleCharacters { get; set; } = int.MaxValue;

    public int CharacterCount => Typeset().CharacterCount;

    /// <summary>The size of the text as set, in UI pixels.</summary>
    public Vector2 PreferredSize => new Vector2(Typeset().Width, block.Height) / current!.Value.PixelsPerUnit;

    /// <summary>True when even the least size sticks out of the rectangle or cuts a word in two.</summary>
    public bool Overflows => Typeset().LineCount > 0 && overflows;

    /// <summary>The font size in use after shrinking.</summary>
    public float FittedSize => Typeset().LineCount > 0 ? fittedSize : FontSize;

    public IReadOnlyList<string> Lines => [.. Enumerable.Range(0, Typeset().LineCount).Select(block.LineText)];

    /// <summary>
    /// What the last drawing showed of the text: the lines that its clip left whole, the last ending in an ellipsis
    /// where <see cref="Ellipsis"/> cut the text short.
    /// </summary>
    public IReadOnlyList<string> ShownLines => [.. block.ShownLines()];

    /// <summary>On the screen, what the letters of the last drawing covered, outlines left out.</summary>
    public Rect InkArea => block.InkArea;

    /// <summary>On the screen, all that each letter of the last drawing covered, outline and shadow included.</summary>
    public IReadOnlyList<InkMark> InkMarks => block.Marks;

    internal void FitRect(UiRect rect)
    {
        if (FitWidth || FitHeight)
        {
            var size = Vector2.Round(PreferredSize, MidpointRounding.ToPositiveInfinity);
            rect.Size = new Vector2(FitWidth ? size.X : rect.Size.X, FitHeight ? size.Y : rect.Size.Y);
        }
    }

    internal override void Draw(in Painter painter, Rect area)
    {
        Typeset(area.Size, painter.PixelsPerUnit);
        block.Draw(painter, area, new TextLook(Color, Style, InkColor, Align, MaxVisibleCharacters, Ellipsis));
    }

    private TextBlock Typeset()
    {
        Typeset(UiTree.AreaOf(SceneObject).Size, GetInParents<Canvas>()?.PixelsPerUnit ?? 1);
        return block;
    }

    private void Typeset(Vector2 size, float pixelsPerUnit)
    {
        // A side of no length sets no limit, so a bare point can carry a text.
        var room = new Vector2(
            FitWidth || size.X <= 0 ? MaxWidth : size.X,
            FitHeight || size.Y <= 0 ? float.PositiveInfinity : size.Y);
        var minSize = ShrinkToFit ? MinFontSize : FontSize;
        var inputs = new Inputs(Value, FontSize, minSize, Wrap, Balance, ReadTags, room, pixelsPerUnit);
        if (inputs == current)
            return;

        current = inputs;
        room = Vector2.Round(room * pixelsPerUnit);
        block.Parse(Value, FontSize, ReadTags);
        for (fittedSize = FontSize; ; fittedSize--)
        {
            block.Set(pixelsPerUnit, Wrap ? room.X : float.PositiveInfinity, fittedSize / FontSize);
            overflows = block.SplitsWord || block.Width > room.X || block.InkHeight > room.Y;
            if (!overflows || fittedSize - 1 < minSize)
                break;
        }

        // A writer who breaks the lines by hand has set them as wanted.
        if (Wrap && Balance && !overflows && block.LineCount > 1 && !Value.Contains('\n'))
            BalanceLines(pixelsPerUnit, fittedSize / FontSize, room);
    }

    /// <summary>Sets the text at the least width that takes no more lines and breaks no more clauses.</summary>
    private void BalanceLines(float pixelsPerUnit, float shrink, Vector2 room)
    {
        int lineCount = block.LineCount, roughBreaks = block.RoughBreaks;
        bool IsAsGood() =>
            block.LineCount == lineCount && block.RoughBreaks <= roughBreaks && !block.SplitsWord
            && block.InkHeight <= room.Y;

        // Ending each line at its last clause may leave lines short, but sometimes takes no more of them.
        var clauseReach = TextBlock.ClauseReach;
        if (roughBreaks > 0)
        {
            block.Set(pixelsPerUnit, room.X, shrink, clauseReach: 1);
            if (IsAsGood())
                (clauseReach, roughBreaks) = (1, block.RoughBreaks);
            else
                block.Set(pixelsPerUnit, room.X, shrink);
        }

        var fits = block.Width;

        // Narrower than this, the widest line alone would need more than the lines there are.
        var tooNarrow = (fits - 1) / lineCount;
        while (fits - tooNarrow > 1)
        {
            var width = (fits + tooNarrow) / 2;
            block.Set(pixelsPerUnit, width, shrink, clauseReach);
            if (IsAsGood())
                fits = width;
            else
                tooNarrow = width;
        }

        block.Set(pixelsPerUnit, fits, shrink, clauseReach);
    }

    private readonly record struct Inputs(
        string Value,
        float Size,
        float MinSize,
        bool Wrap,
        bool Balance,
        bool ReadTags,
        Vector2 Room,
        float PixelsPerUnit);
}
