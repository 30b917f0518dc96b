namespace Tamberlow.Engine.Graphics;

/// <summary>Cuts one direction of a nine-slice into its first border, its middle pieces and its last border.</summary>
internal readonly struct SliceAxis
{
    // Keeps rounding from adding a sliver of a piece where whole ones fill the middle exactly.
    private const float Slack = 0.0001f;

    private readonly float length;
    private readonly float sourceLength;
    private readonly float firstBorder;
    private readonly float lastBorder;
    private readonly float middleFrom;
    private readonly float middleTo;
    private readonly float pieceLength;

    public SliceAxis(
        float length, float sourceLength, float firstBorder, float lastBorder, float pixelSize, bool repeat)
    {
        this.length = length;
        this.sourceLength = sourceLength;
        this.firstBorder = firstBorder;
        this.lastBorder = lastBorder;

        // Borders shrink together when the area is too small for both.
        float borderScale = MathF.Min(pixelSize, length / MathF.Max(firstBorder + lastBorder, float.Epsilon));
        middleFrom = firstBorder * borderScale;
        middleTo = length - lastBorder * borderScale;
        pieceLength = repeat ? SourceMiddle * pixelSize : middleTo - middleFrom;
        Count = 2 + (pieceLength > 0 ? Mathx.CeilToInt((middleTo - middleFrom) / pieceLength - Slack) : 0);
    }

    public int Count { get; }

    private float SourceMiddle => sourceLength - firstBorder - lastBorder;

    public (float From, float To, float SourceFrom, float SourceTo) this[int index]
    {
        get
        {
            if (index == 0)
                return (0, middleFrom, 0, firstBorder);
            if (index == Count - 1)
                return (middleTo, length, sourceLength - lastBorder, sourceLength);

            float from = middleFrom + (index - 1) * pieceLength;
            float to = MathF.Min(middleFrom + index * pieceLength, middleTo);
            return (from, to, firstBorder, firstBorder + SourceMiddle * (to - from) / pieceLength);
        }
    }
}
