using System.Diagnostics;

namespace Tamberlow.Dev.Benching;

/// <summary>Times a level's load, from when it is asked for to the first frame in which the hero can play.</summary>
/// <remarks>Headless, frames run as fast as they can, so what it measures is work, not the fader's unhurried pace.</remarks>
public sealed class LoadWatch : Component
{
    private long? started;

    public TimeSpan? Took { get; private set; }

    public void Begin() => (started, Took) = (Stopwatch.GetTimestamp(), null);

    protected override void OnUpdate()
    {
        if (started is { } start && Took is null && GameManager.Me.IsGameActive && PlayerManager.Me.IsLoaded)
            Took = Stopwatch.GetElapsedTime(start);
    }
}
