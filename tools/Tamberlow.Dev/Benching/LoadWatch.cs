using System.Diagnostics;

namespace Tamberlow.Dev.Benching;

/// <summary>Times a level's load, from its request to the first frame in which the hero plays.</summary>
/// <remarks>Headless, frames run as fast as they can: it measures work, not the fader's unhurried pace.</remarks>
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
