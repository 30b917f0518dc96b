namespace Tamberlow.Pilot.Routes;

/// <summary>The quickest known way from one place to another, through some barriers.</summary>
internal sealed class Link(Place from, Place to, ulong barriers)
{
    public Place From { get; } = from;

    public Place To { get; } = to;

    public ulong Barriers { get; } = barriers;

    public float Frames { get; set; } = float.PositiveInfinity;
}
