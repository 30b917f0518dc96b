/*
 * Plays its child wavelets one after another, driven by UpdateWave once Initialize has collected
 * them. IsDone means the last enemy has been requested, not beaten. A wave without wavelets is
 * done at once.
 */
namespace Tamberlow.Game.Level;

/// <summary>One wave of an arena: its wavelets, each starting when the one before has sent its last enemy.</summary>
public sealed class Wave : Component
{
    public float Delay = 2;

    private int currentWaveletNum;
    private float waveActiveTime;
    private Action<string?> spawnEnemy = null!;

    public Wavelet[] Wavelets { get; private set; } = [];

    public bool IsDone => currentWaveletNum >= Wavelets.Length;

    private Wavelet? CurrentWavelet => IsDone ? null : Wavelets[currentWaveletNum];

    public void Initialize(Action<string?> spawnEnemy)
    {
        this.spawnEnemy = spawnEnemy;
        Wavelets = [.. GetAllInChildren<Wavelet>()];
        if (Wavelets.Length == 0)
            Utils.ConsoleLogError($"Wave: {SceneObject.Path} has no wavelets.");

        currentWaveletNum = 0;
        CurrentWavelet?.Initialize(spawnEnemy);
        // The first wavelet's own timer is already running, so the two delays overlap: with 2
        // seconds each, the first enemy comes after about 2 seconds, not 4.
        waveActiveTime = Clock.Time + Delay;
    }

    public void UpdateWave()
    {
        if (Clock.Time < waveActiveTime || CurrentWavelet is not { } currentWavelet)
            return;

        if (currentWavelet.IsDone)
        {
            currentWaveletNum++;
            CurrentWavelet?.Initialize(spawnEnemy);
        }
        else
        {
            currentWavelet.UpdateWavelet();
        }
    }
}
