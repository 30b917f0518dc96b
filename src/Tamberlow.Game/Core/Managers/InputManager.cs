namespace Tamberlow.Game.Core;

/// <summary>Answers what the player is pressing. Gameplay sees no input while the game is not active.</summary>
public sealed class InputManager : Component
{
    private const string Attack = "Attack";
    private const string Dash = "Dash";
    private const string Jump = "Jump";

    public bool RunWithoutGameManager;

    public static InputManager Me { get; private set; } = null!;

    public bool IsCurrentEnabledInputMapUI { get; private set; }

    public bool IsGameActive() => RunWithoutGameManager || GameManager.Me is { IsGameActive: true };

    public int GetHorizDirection() => IsGameActive() ? DirectionOf("Move Horizontal") : 0;

    public int GetVertDirection() => IsGameActive() ? DirectionOf("Move Vertical") : 0;

    public bool GetMeleeAttackDown() => IsGameActive() && Actions.Pressed(Attack);

    public bool GetMeleeAttack() => IsGameActive() && Actions.Held(Attack);

    public bool GetRangedAttackDown() => IsGameActive() && Actions.Pressed("Throw");

    public bool GetDashDown() => IsGameActive() && Actions.Pressed(Dash);

    public bool GetDash() => IsGameActive() && Actions.Held(Dash);

    public bool GetJumpDown() => IsGameActive() && Actions.Pressed(Jump);

    public bool GetJump() => IsGameActive() && Actions.Held(Jump);

    public int GetUIHorizontalDirection() => DirectionOf("UIHorizontal");

    public int GetUIVerticalDirection() => DirectionOf("UIVertical");

    public bool GetUICancel() => Actions.Pressed("UICancel");

    /// <summary>The back key of the menus, on the keyboard or the pad.</summary>
    public bool GetBackDown() => Keyboard.Pressed(Key.Escape) || GetUICancel();

    public void EnableDisableMaps(bool isUI) => IsCurrentEnabledInputMapUI = isUI;

    // Every action is always live and polled, so switching and button events have nothing to do.
    public void EnableDisableUIMap(bool enable) { }

    public void EnableCharacterControls() { }

    public void DisableCharacterControls() { }

    public void OnPauseButtonPressed() { }

    public void OnLeftTabButtonPressed() { }

    public void OnRightTabButtonPressed() { }

    protected override void OnCreate() => Me = this;

    private static int DirectionOf(string axis) => Mathx.RoundToInt(Actions.Axis(axis));
}
