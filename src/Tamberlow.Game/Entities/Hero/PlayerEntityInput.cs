/*
 * Answers the hero's questions about the controls from InputManager, and answers zero or false
 * while the gate is shut. The gate, IsOpen, is worked out anew at each read from the public force
 * flags and the current GameManager, so nothing has to be called to open or shut it. The two dash
 * reads carry one more condition, the view.
 */
namespace Tamberlow.Game.Entities;

/// <summary>The gate through which the hero's parts read the controls; it is shut unless he may be played.</summary>
public class PlayerEntityInput : EntityComponentBase
{
    public bool ForceUseInputManager;
    public bool ForceInputEvenIfGameInactive;
    public bool ForceDisableInput;

    public bool IsCurrentEnabledInputMapUI { get; private set; }

    /// <summary>
    /// ForceDisableInput beats the other two conditions. With no GameManager the pattern fails, so
    /// then only ForceInputEvenIfGameInactive can let input through.
    /// </summary>
    public bool IsInputEnabled =>
        !ForceDisableInput && (ForceInputEvenIfGameInactive || Game is { IsGameActive: true });

    public bool UseInputManager => ForceUseInputManager || IsSinglePlayer || IsOnlinePvPAndCurrentPlayer;

    public bool IsSinglePlayer => Game is { IsSinglePlayer: true };

    public bool IsTopDownView => Game is { IsTopDownView: true };

    public bool IsOnlinePvPAndCurrentPlayer => Game is { IsOnlinePvP: true };

    private static GameManager? Game => GameManager.Me;

    private bool IsOpen => IsInputEnabled && UseInputManager;

    public int GetHorizDirection() => IsOpen ? InputManager.Me.GetHorizDirection() : 0;

    public int GetVertDirection() => IsOpen ? InputManager.Me.GetVertDirection() : 0;

    public bool GetMeleeAttackDown() => IsOpen && InputManager.Me.GetMeleeAttackDown();

    public bool GetMeleeAttack() => IsOpen && InputManager.Me.GetMeleeAttack();

    public bool GetRangedAttackDown() => IsOpen && InputManager.Me.GetRangedAttackDown();

    /// <summary>
    /// Seen from above, both dash reads stay false even with the gate open, which also keeps
    /// PlayerEntityMovement from sprinting there.
    /// </summary>
    public bool GetDashDown() => IsOpen && !IsTopDownView && InputManager.Me.GetDashDown();

    public bool GetDash() => IsOpen && !IsTopDownView && InputManager.Me.GetDash();

    public bool IsJumpButtonPressed() => IsOpen && InputManager.Me.GetJumpDown();

    public bool IsJumpButton() => IsOpen && InputManager.Me.GetJump();

    public void EnableDisableMaps(bool isUI) => IsCurrentEnabledInputMapUI = isUI;

    // The gate follows the state of the game, so there is nothing for these two to switch.
    public void EnableCharacterControls()
    {
    }

    public void DisableCharacterControls()
    {
    }
}
