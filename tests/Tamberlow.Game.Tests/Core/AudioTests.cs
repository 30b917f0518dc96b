/*
 * Runs a booted game against generated audio to check effects and music through their managers.
 * The constructor writes three silent one-second clips and a sound table, which must exist before
 * the game boots. Effects are counted as the mixer starts them, while music is judged by the
 * volume, clip and playing flag of the MusicManager's source after simulated time has passed.
 */
namespace Tamberlow.Game.Tests.Core;

public sealed class AudioTests : IDisposable
{
    private const int SampleRate = 8000;

    private readonly ScratchFolder content = new();
    private readonly GameRun game;

    public AudioTests()
    {
        foreach (var clip in (string[])["Music/MainMenu", "Music/Other", "Sfx/Test"])
            WriteSilence(content.Write($"audio/{clip}.wav", ""), seconds: 1);
        // Maps the key Test to the clip Sfx/Test, which is the clip key that CountEffects looks
        // for.
        content.Write("sounds.yaml", """
            Managers/Sound:
              AudioSource: {}
              SoundManager: { AudioSource: ., Sounds: [{ Key: Test, Clips: [Sfx/Test] }] }
            """);
        game = GameRun.Boot(new GameSetup { ContentFolders = [content.Path] });
    }

    private static MusicManager Music => MusicManager.Me;

    public void Dispose()
    {
        game.Dispose();
        content.Dispose();
    }

    [Fact]
    public void AtMostFiveEffectsStartInAFrame()
    {
        var started = CountEffects();
        for (var i = 0; i < 7; i++)
            Utils.PlaySfx("Test");
        Assert.Equal(5, started());

        // Seven requests gave five starts. The next frame's single request makes six, so the limit
        // counts per frame and the two surplus requests are dropped, not queued.
        game.Step();
        Utils.PlaySfx("Test");
        Assert.Equal(6, started());
    }

    [Fact]
    public void SwitchingEffectsOffAlsoSilencesTheBossesOwnSounds()
    {
        // Builds a second dictionary from the same sounds, as a boss with its own set would hold.
        // Both it and the shared one must fall silent after Toggle, so the count stays at the one
        // earlier start.
        SoundManager.InitializeSoundDictionary(SoundManager.Me.Sounds, out var bossSounds);
        var started = CountEffects();
        SoundManager.Me.PlayCustomSound("Test", bossSounds);

        SoundManager.Me.Toggle();
        SoundManager.Me.PlayCustomSound("Test", bossSounds);
        Utils.PlaySfx("Test");

        Assert.Equal(1, started());
    }

    [Fact]
    public void SwitchingMusicOnStartsTheTrackChosenWhileItWasOff()
    {
        ToggleMusic();
        Music.Play("Music/Other");
        game.Run(1);
        // The track was requested while music was off, so after a second it must still be
        // inaudible.
        Assert.Equal(0, Music.AudioSource.Volume);

        ToggleMusic();
        game.Run(1.2f);
        Assert.Equal(("Music/Other", true), (Music.AudioSource.Clip?.Key, Music.AudioSource.IsPlaying));
        Assert.Equal(MusicManager.MAX_VOL, Music.AudioSource.Volume);
    }

    [Theory]
    [InlineData(true, MusicManager.MAX_VOL)]
    [InlineData(false, 0)]
    public void HurriedPausesStillComeBackToTheFullVolume(bool musicOn, float volume)
    {
        if (!musicOn)
            ToggleMusic();
        // Pausing for 0.4 and resuming for 0.1 seconds interrupts fades that get a full second
        // further down. A fade that took its halfway volume as the target would end below the
        // expected volume.
        for (var i = 0; i < 3; i++)
        {
            Music.HandlePause();
            game.Run(0.4f);
            Music.HandleUnPause();
            game.Run(0.1f);
        }

        game.Run(1);
        Assert.Equal(volume, Music.AudioSource.Volume);
        Music.HandlePause();
        game.Run(1.1f);
        Assert.Equal(0, Music.AudioSource.Volume);
    }

    [Fact]
    public void ATrackStoppedWhileLoadingNeverStarts()
    {
        Music.Play("Music/Other");
        // Stop comes before any frame has run, so the load is still pending and must not start the
        // track when it finishes.
        Music.Stop();
        game.Run(1);
        Assert.False(Music.AudioSource.IsPlaying);
    }

    private static void ToggleMusic()
    {
        Music.Toggle();
        Music.Refresh();
    }

    private static Func<int> CountEffects()
    {
        var count = 0;
        // Filters by clip key so that music voices do not count. The returned function reads the
        // captured counter, so it gives the current total at every call.
        Stage.Current.Service<Mixer>().Started += voice => count += voice.Clip.Key == "Sfx/Test" ? 1 : 0;
        return () => count;
    }

    private static void WriteSilence(string path, int seconds)
    {
        var samples = new byte[2 * SampleRate * seconds];
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk and
        // 8 for the data header make 36, plus 16000 sample bytes for one second.
        file.Write(36 + samples.Length);
        file.Write("WAVEfmt "u8);
        // Two of these integers pack a pair of little-endian 16-bit fields: PCM format with one
        // channel, and 2 bytes per sample frame with 16 bits per sample.
        foreach (var field in (int[])[16, 0x0001_0001, SampleRate, 2 * SampleRate, 0x0010_0002])
            file.Write(field);
        file.Write("data"u8);
        file.Write(samples.Length);
        file.Write(samples);
    }
}
