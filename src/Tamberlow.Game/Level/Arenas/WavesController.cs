/*
 * Steps through the child waves, passing each one the spawn callback it got from Initialize.
 * UpdateWavesController must be called regularly; it advances the current wave and moves on when
 * that wave has sent everything and the arena is empty. Past the last wave CurrentWave is null and
 * IsDone is true.
 */
namespace Tamberlow.Game.Level;

/// <summary>Runs the waves below it in order, each once the one before has been wiped out.</summary>
public sealed class WavesController : Component
{
    public bool ShowMessage = true;

    private Action<string?> spawnEnemy = null!;
    private Func<bool> hasNoSpawnedEnemies = null!;

    public Wave[] Waves { get; private set; } = [];

    public int CurrentWaveNum { get; private set; }

    public Wave? CurrentWave => IsDone ? null : Waves[CurrentWaveNum];

    public int NumWaves => Waves.Length;

    public bool IsDone => CurrentWaveNum >= NumWaves;

    public bool IsCurrentWaveDone => CurrentWave is { IsDone: true };

    public void Initialize(Action<string?> spawnEnemy, Func<bool> hasNoSpawnedEnemies)
    {
        this.spawnEnemy = spawnEnemy;
        this.hasNoSpawnedEnemies = hasNoSpawnedEnemies;
        Waves = [.. GetAllInChildren<Wave>()];
        CurrentWaveNum = 0;
        if (NumWaves == 0)
            Utils.ConsoleLogError($"WavesController: {SceneObject.Path} has no waves.");

        InitCurrentWave();
    }

    public void UpdateWavesController()
    {
        CurrentWave?.UpdateWave();
        // Both tests are needed: a wave is done when its last enemy is requested, while the
        // callback also covers enemies still loading or alive.
        if (IsCurrentWaveDone && hasNoSpawnedEnemies())
            NextWave();
    }

    public void NextWave()
    {
        CurrentWaveNum++;
        InitCurrentWave();
    }

    public void InitCurrentWave()
    {
        if (CurrentWave is not { } wave)
            return;

        if (ShowMessage && !GameManager.Me.IsBossLevel)
        {
            // The index starts at 0, so with three waves index 2 plays the final sound and shows
            // "Wave 3/3".
            Utils.PlaySfx(CurrentWaveNum < NumWaves - 1 ? "RoundStart" : "RoundFinalStart");
            UIMessagePopupBar.Me.ShowMessageText(
                string.Format("Wave {0}/{1}", CurrentWaveNum + 1, NumWaves),
                useLargeSize: false,
                useLongDuration: true,
                playSfx: false);
        }

        wave.Initialize(spawnEnemy);
    }
}
