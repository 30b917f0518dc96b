namespace Tamberlow.Game.Npc;

/// <summary>What the dragon's clips can call: it passes their attacks on to the ability that asked last.</summary>
public sealed class Boss4_Pet_Animation_Events : Component
{
    private Action? onCompleteAttackLeft;
    private Action? onCompleteAttackMouth;

    public void InitializeAttackLeft(Action callback) => onCompleteAttackLeft = callback;

    public void InitializeAttackMouth(Action callback) => onCompleteAttackMouth = callback;

    public void OnAttackLeft() => onCompleteAttackLeft?.Invoke();

    public void OnAttackMouth() => onCompleteAttackMouth?.Invoke();

    public void PlaySfx(string key) => Utils.PlaySfx(key);
}
