namespace Tamberlow.Game.Core;

/// <summary>One state of a <see cref="StateMachine"/>. Two states are equal when their actions are.</summary>
public readonly record struct StructFSMState(
    Action? Enter,
    Action? Update = null,
    Action? Exit = null,
    Action? Back = null);
