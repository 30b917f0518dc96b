using System.Text;

namespace Tamberlow.Game.Services;

/// <summary>Scrolls through a log of any length. Only the rows in view are ever given to the text.</summary>
public sealed class DebugLogView : Component, IDragHandler
{
    private const int RowsPerNotch = 3;
    private const float ShortestThumb = 14;

    /// <summary>Longer lines are cut into rows of this many characters.</summary>
    public int Columns = 80;

    public float RowHeight = 11;
    public required UiRect Thumb;

    private readonly List<int> rowStarts = [];
    private StringBuilder log = new();
    private Text text = null!;
    private int scannedLength;
    private float rowsFromEnd;
    private (int Start, int End)? shown;

    private int PageRows => Math.Max(1, (int)(SceneObject.Require<UiRect>().Size.Y / RowHeight));

    /// <summary>Starts on a log. The view follows it as it grows; call this again after emptying it.</summary>
    public void Show(StringBuilder source, Text target)
    {
        (log, text) = (source, target);
        rowStarts.Clear();
        rowStarts.Add(0);
        (scannedLength, rowsFromEnd, shown) = (0, 0, null);
    }

    /// <summary>Takes note that the log has lost that many characters from its start, which ended a line.</summary>
    public void Forget(int characters)
    {
        if (characters > scannedLength)
        {
            Show(log, text);
            return;
        }

        int kept = rowStarts.FindIndex(start => start >= characters);
        rowStarts.RemoveRange(0, kept);
        for (int row = 0; row < rowStarts.Count; row++)
            rowStarts[row] -= characters;
        scannedLength -= characters;
        shown = null;
    }

    public void ScrollPages(int pages) => rowsFromEnd += pages * (PageRows - 1);

    public void OnDrag(PointerEvent pointer) => rowsFromEnd += pointer.Delta.Y / Canvas.ScreenScale / RowHeight;

    protected override void OnLateUpdate()
    {
        FindNewRows();
        rowsFromEnd += Pointers.Wheel * RowsPerNotch;
        ScrollPages((Keyboard.Pressed(Key.PageUp) ? 1 : 0) - (Keyboard.Pressed(Key.PageDown) ? 1 : 0));

        var rows = rowStarts.Count - 1;
        var hiddenRows = Math.Max(0, rows - PageRows);
        rowsFromEnd = Math.Clamp(rowsFromEnd, 0, hiddenRows);
        var first = hiddenRows - (int)rowsFromEnd;
        var end = Math.Min(rows, first + PageRows);
        if (shown != (first, end))
            text.Value = RowsText(first, end);
        shown = (first, end);
        PlaceThumb(first, hiddenRows, rows);
    }

    private void FindNewRows()
    {
        if (scannedLength == log.Length)
            return;
        var knownRows = rowStarts.Count;
        foreach (var character in log.ToString(scannedLength, log.Length - scannedLength))
        {
            if (character != '\n' && scannedLength - rowStarts[^1] == Columns)
                rowStarts.Add(scannedLength);
            scannedLength++;
            if (character == '\n')
                rowStarts.Add(scannedLength);
        }

        // Someone who has scrolled back stays on the lines that they are reading.
        if (rowsFromEnd >= 1)
            rowsFromEnd += rowStarts.Count - knownRows;
    }

    private string RowsText(int first, int end) => string.Join('\n', Enumerable.Range(first, end - first)
        .Select(row => log.ToString(rowStarts[row], rowStarts[row + 1] - rowStarts[row]).TrimEnd('\n')));

    private void PlaceThumb(int first, int hiddenRows, int rows)
    {
        Thumb.SceneObject.Parent!.SetActive(hiddenRows > 0);
        if (hiddenRows == 0)
            return;
        var bar = Thumb.SceneObject.Parent.Require<UiRect>().Size.Y;
        var length = MathF.Round(Math.Max(ShortestThumb, bar * PageRows / rows));
        Thumb.SizeDelta = Thumb.SizeDelta with { Y = length };
        Thumb.AnchoredPosition = new Vector2(0, -MathF.Round((bar - length) * first / hiddenRows));
    }
}
