using System.Diagnostics;

namespace Tamberlow.Dev.Benching;

/// <summary>Times a level's load: from the first frame that loads its rooms to the first in which the hero can play.</summary>
public sealed class LoadWatch : Component
{
    private long? started;

    public TimeSpan? Took { get; private set; }

    public void Reset() => (started, Took) = (null, null);

    protected override void OnUpdate()
    {
        if (started is null && LevelManager.Me.IsLoadingDungeon)
            started = Stopwatch.GetTimestamp();
        else if (started is { } start && Took is null && GameManager.Me.IsGameActive && PlayerManager.Me.IsLoaded)
            Took = Stopwatch.GetElapsedTime(start);
    }
}
