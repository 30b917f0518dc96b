namespace Tamberlow.Game.Core;

/// <summary>Owns the speed of game time: pause, and the short stop that gives a hit its weight.</summary>
public sealed class TimeManager : RuntimeSingletonBase<TimeManager>
{
    private float slowDownRecoveryTimeTotal;
    private float slowDownRecoveryStartTime;
    private float slowDownRecoveryEndTime;

    public bool IsPaused { get; private set; }

    public bool IsInSlowdown { get; private set; }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    /// <summary>Holds time at a scale, then eases back to full speed. Both durations are real seconds.</summary>
    public void Slowdown(float pauseDuration, float recoveryLerpDuration, float targetTimeScale)
    {
        if (IsPaused)
            return;

        IsInSlowdown = true;
        slowDownRecoveryTimeTotal = recoveryLerpDuration;
        slowDownRecoveryStartTime = Clock.RealTime + pauseDuration;
        slowDownRecoveryEndTime = slowDownRecoveryStartTime + recoveryLerpDuration;
        Clock.Scale = targetTimeScale;
    }

    protected override void OnUpdate()
    {
        var now = Clock.RealTime;
        if (!IsInSlowdown || now < slowDownRecoveryStartTime)
            return;

        Clock.Scale = now >= slowDownRecoveryEndTime
            ? MathF.Max(Clock.Scale, 1)
            : Easing.EaseOut((now - slowDownRecoveryStartTime) / slowDownRecoveryTimeTotal, EasingType.Cubic);
    }

    private void SetPaused(bool paused)
    {
        IsPaused = paused;
        IsInSlowdown = false;
        Clock.Scale = paused ? 0 : 1;
    }
}
