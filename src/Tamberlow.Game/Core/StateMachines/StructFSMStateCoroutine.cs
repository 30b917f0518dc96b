namespace Tamberlow.Game.Core;

/// <summary>One state of a <see cref="StateMachineCoroutine"/>. Two states are equal when their members are.</summary>
public readonly record struct StructFSMStateCoroutine(
    Func<IEnumerator<Wait>>? EnterCoroutine,
    Func<IEnumerator<Wait>>? ExitCoroutine = null,
    Action? Back = null,
    Action? Update = null);
