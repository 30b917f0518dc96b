using Tamberlow.Game.Core;

namespace Tamberlow.Window.Tests.Journey;

/// <summary>The music's volume in every frame, on the game's own clock, once a test begins to listen.</summary>
public sealed class MusicLog : Component
{
    private readonly List<string> frames = [];
    private bool isListening;

    public static MusicLog Me { get; private set; } = null!;

    public bool Listen()
    {
        frames.Clear();
        return isListening = true;
    }

    /// <summary>Each frame as its real time and volume, such as "12.5:0.65".</summary>
    public string Heard() => string.Join(' ', frames);

    protected override void OnCreate() => Me = this;

    protected override void OnLateUpdate()
    {
        if (isListening)
            frames.Add(FormattableString.Invariant($"{Clock.RealTime:R}:{MusicManager.Me.AudioSource.Volume:R}"));
    }
}
