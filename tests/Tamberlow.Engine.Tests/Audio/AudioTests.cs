/*
 * The test class is itself the mixer's output: it notes each voice that starts or ends as a line
 * of text, and the tests compare those lines after running the host for a set time.
 */
namespace Tamberlow.Engine.Tests.Audio;

public sealed class AudioTests : IAudioOutput, IDisposable
{
    private static readonly AudioClip Tune = new("Tune", "Tune.ogg", Length: 2);
    private static readonly AudioClip Blip = new("Blip", "Blip.wav", Length: 0.5f);

    private readonly Scratch scratch = new();
    private readonly List<string> heard = [];
    private readonly AudioSource source = new SceneObject("Speaker").Add<AudioSource>();

    /// <summary>
    /// Field initialisers run before this body, so the host and the speaker exist by the time the
    /// mixer is asked for.
    /// </summary>
    public AudioTests() => Stage.Current.Service<Mixer>().Connect(this);

    [Fact]
    public void SoundsOverlapAndEndInRealTimeWhileTheGameIsPaused()
    {
        Clock.Scale = 0;
        source.Clip = Tune;
        source.Play();
        source.PlayOneShot(Blip, 0.5f);

        scratch.Host.Run(1.9f);
        Assert.True(source.IsPlaying);
        scratch.Host.Run(0.2f);

        Assert.False(source.IsPlaying);
        // Tune lasts 2 s, so it still plays at 1.9 and is over by 2.1 although the game's clock
        // stands still. Blip ends first, after 0.5 s.
        Assert.Equal(["Tune at 1", "Blip at 0.5", "Blip over", "Tune over"], heard);
    }

    [Fact]
    public void ALoopPlaysUntilItIsRestartedOrItsObjectGoes()
    {
        (source.Clip, source.Loop, source.Volume, AudioListener.Volume) = (Tune, true, 0.5f, 0.5f);
        source.Play();
        scratch.Host.Run(5);
        source.Play();
        source.SceneObject.Destroy();
        scratch.Host.Step();

        // The source's 0.5 times the listener's 0.5 gives 0.25. The loop's passes within the 5 s
        // leave no entry; only the restart and the destroyed object cut a voice.
        Assert.Equal(["Tune at 0.25", "Tune cut", "Tune at 0.25", "Tune cut"], heard);
    }

    [Theory]
    [InlineData("Broken.wav")]
    [InlineData("Broken.ogg")]
    public void AFileThatHoldsNoSoundIsAFaultOfTheContent(string name)
    {
        string path = scratch.Write($"audio/{name}", "not a sound");

        // Both files answer to the same key, which has neither folder nor extension.
        var error = Assert.Throws<ContentException>(() => Content.Get<AudioClip>("Broken"));

        Assert.StartsWith(path, error.Message);
    }

    public void Dispose() => scratch.Dispose();

    void IAudioOutput.Start(Voice voice) => heard.Add($"{voice.Clip.Key} at {voice.Volume}");

    void IAudioOutput.Update(Voice voice)
    {
    }

    void IAudioOutput.End(Voice voice, bool cutShort) => heard.Add($"{voice.Clip.Key} {(cutShort ? "cut" : "over")}");
}
