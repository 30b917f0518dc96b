namespace Tamberlow.Engine.Graphics;

/// <summary>Cuts one direction of a nine-slice into its first border, its middle pieces and its last border.</summary>
internal readonly struct SliceAxis
{
    private readonly float length;
    private readonly float sourceLength;
    private readonly float firstBorder;
    private readonly float lastBorder;
    private readonly float middleFrom;
    private readonly float middleTo;
    private readonly float pieceLength;

    public SliceAxis(float length, float sourceLength, float firstBorder, float lastBorder, float pixelSize, bool repeat)
    {
        (this.length, this.sourceLength, this.firstBorder, this.lastBorder) = (length, sourceLength, firstBorder, lastBorder);

        // Borders shrink together when the area is too small for both.
        float borderScale = MathF.Min(pixelSize, length / MathF.Max(firstBorder + lastBorder, float.Epsilon));
        middleFrom = firstBorder * borderScale;
        middleTo = length - lastBorder * borderScale;
        pieceLength = repeat ? (sourceLength - firstBorder - lastBorder) * pixelSize : middleTo - middleFrom;
        Count = 2 + (pieceLength > 0 ? Mathx.CeilToInt((middleTo - middleFrom) / pieceLength - 0.0001f) : 0);
    }

    public int Count { get; }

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
            return (from, to, firstBorder, firstBorder + (sourceLength - firstBorder - lastBorder) * (to - from) / pieceLength);
        }
    }
}
