/*
 * Keeps the wanted track apart from the loaded one, so that a track chosen while music is off can
 * start later. Play records the track and goes through SetPlayState to StartPlaying, whose routine
 * loads the clip, sets a fade going and starts the source; OnUpdate then moves the volume.
 * Initialize reads the saved setting through DataFunctionsManager.Me, which must exist by then,
 * and has to run before OnStart for the first Refresh to heed it.
 */
namespace Tamberlow.Game.Core;

/// <summary>Plays one track at a time, loaded on demand and faded in real time, even during a pause.</summary>
public sealed class MusicManager : Component
{
    public const string MusicMainMenu = "Music/MainMenu";
    public const string MusicWorld1 = "Music/World.1";
    public const string MusicWorld2 = "Music/World.2";
    public const string MusicWorld3 = "Music/World.3";
    public const string MusicWorld4 = "Music/World.4";
    public const string MusicBossBattle = "Music/BossBattle";
    public const string MusicFinalBossBattle = "Music/FinalBossBattle";
    public const string MusicFinalOutro = "Music/FinalOutro";
    public const float FADE_DURATION = 1;
    public const float MAX_VOL = 0.65f;

    private const int MaxRandomDraws = 10;

    public required AudioSource AudioSource;

    private float? fadeStartTime;
    private float startVol;
    private float endVol;
    private PlayStates playState;
    private int lastRandomMusicIndex = -1;
    private string currentMusicAddressable = MusicMainMenu;
    private string? loadedMusicAddressable;
    private Routine? playMusicRoutine;

    public enum PlayStates
    {
        None,
        PlayRequested,
        Playing,
        Stopped,
    }

    public static MusicManager Me { get; private set; } = null!;

    public IReadOnlyList<string> MusicList { get; } = [MusicWorld1, MusicWorld2, MusicWorld3, MusicWorld4];

    public bool MusicOn { get; private set; }

    /// <summary>The track that should play; it is remembered also while music is off.</summary>
    public string CurrentMusicAddressable => currentMusicAddressable;

    /// <summary>
    /// Tells what was last asked for, so it is true while the clip is still loading.
    /// </summary>
    public bool IsPlaying => playState == PlayStates.Playing;

    private float FullVolume => MusicOn ? MAX_VOL : 0;

    public void Initialize() => MusicOn = DataFunctionsManager.Me.MusicOn;

    /// <summary>
    /// Changes and saves the setting only; Refresh makes it heard.
    /// </summary>
    public void Toggle()
    {
        MusicOn = !MusicOn;
        DataFunctionsManager.Me.MusicOn = MusicOn;
    }

    /// <summary>Applies the music setting at once.</summary>
    public void Refresh()
    {
        fadeStartTime = null;
        AudioSource.Volume = FullVolume;
        // Switching off merely mutes the source. If the track is still the loaded one, restoring
        // the volume is enough; if another was chosen meanwhile, or none is loaded, it has to be
        // started.
        if (MusicOn && loadedMusicAddressable != currentMusicAddressable)
            SetPlayState(PlayStates.Playing);
    }

    public void Play(string music)
    {
        if (AudioSource.IsPlaying && currentMusicAddressable == music)
            return;

        currentMusicAddressable = music;
        if (MusicOn)
            SetPlayState(PlayStates.Playing);
    }

    /// <summary>Plays one of the level tracks, avoiding the one chosen last.</summary>
    public void PlayRandomMusic()
    {
        var index = lastRandomMusicIndex;
        // The index starts equal to the last one, so at least one draw is made. The limit ends the
        // loop even if every draw repeats, and the repeat is then played.
        for (var draws = 0; draws < MaxRandomDraws && index == lastRandomMusicIndex; draws++)
            index = Rng.Range(0, MusicList.Count);

        lastRandomMusicIndex = index;
        Play(MusicList[index]);
    }

    public void Stop() => SetPlayState(PlayStates.Stopped);

    /// <summary>
    /// Starts from the present volume, so a fade cut short does not jump. The source plays on in
    /// silence.
    /// </summary>
    public void HandlePause() => Fade(AudioSource.Volume, 0);

    public void HandleUnPause() => Fade(AudioSource.Volume, FullVolume);

    public void SetPlayState(PlayStates state)
    {
        playState = state;
        if (state == PlayStates.Playing)
            StartPlaying();
        else if (state == PlayStates.Stopped)
            StopMusic();
    }

    protected override void OnCreate() => Me = this;

    protected override void OnStart() => Refresh();

    protected override void OnUpdate()
    {
        // A requested start waits here for the first key or left click.
        if (playState == PlayStates.PlayRequested && (Keyboard.AnyPressed || Pointers.MousePressed(MouseButton.Left)))
            SetPlayState(PlayStates.Playing);

        if (fadeStartTime is not { } start)
            return;

        var t = (Clock.RealTime - start) / FADE_DURATION;
        // From 0 to 0.65, half a second in gives 0.325; from one second on the end volume is set
        // exactly.
        AudioSource.Volume = t < 1 ? Mathx.Lerp(startVol, endVol, t) : endVol;
        if (t >= 1)
            fadeStartTime = null;
    }

    private void StartPlaying()
    {
        StopMusic();
        if (MusicOn)
            playMusicRoutine = StartRoutine(PlayMusic(currentMusicAddressable));
    }

    private IEnumerator<Wait> PlayMusic(string key)
    {
        AudioClip? clip = null;
        var hasEnded = false;
        Content.Load<AudioClip>(key, loaded => (clip, hasEnded) = (loaded, true));
        // Waits for the callback, not for a clip, so a load that yields null also ends the wait.
        // The loaded track then stays null, and a later Refresh tries again.
        yield return Wait.Until(() => hasEnded);
        if (clip is null)
            yield break;

        AudioSource.Clip = clip;
        loadedMusicAddressable = key;
        Fade(0, FullVolume);
        AudioSource.Play();
    }

    private void StopMusic()
    {
        // Stopping the routine first keeps a load still under way from starting its clip over the
        // next track.
        playMusicRoutine?.Stop();
        AudioSource.Stop();
        AudioSource.Clip = null;
        loadedMusicAddressable = null;
    }

    private void Fade(float from, float to)
    {
        (startVol, endVol, fadeStartTime) = (from, to, Clock.RealTime);
        AudioSource.Volume = from;
    }
}
