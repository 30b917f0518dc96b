/*
 * Holds the touch layout's live state and copies it to and from the saved data. OnStart finds out
 * whether this is a mobile device and hides everything; Initialize then applies the saved scales,
 * opacity, positions and joystick choice. ShowControls switches the controls for play, and
 * OpenControlsEditor lays the editor over them. While the editor is open, each UIElementDragger
 * moves its own control, and the result is saved when the editor closes.
 */
namespace Tamberlow.Game.UI;

/// <summary>Shows the on-screen controls of a phone and runs the editor in which the player arranges them.</summary>
public sealed class TouchInputManager : Component, IBackKeyHandler
{
    /// <summary>
    /// Must match the name of a child of ControlLayoutsParentGo, or LayoutRoot finds nothing and
    /// its users fail.
    /// </summary>
    private const string LayoutName = "RadialDefault";
    /// <summary>The kind of the one layout, under which its controls' places are stored.</summary>
    public const int LayoutType = 0;

    public required CanvasGroup CanvasGroup;
    public required Canvas Canvas;
    public required Modal EditorModal;
    public required SceneObject CustomizeScreenGo;
    public required SceneObject CustomizeScreenScrimGo;
    public required SceneObject ControlButtonsRootGo;
    public required SceneObject ControlLayoutsParentGo;
    public required Image JoystickBaseImage;
    public required SceneObject JoystickParentGo;
    public required SceneObject DirLeftGo;
    public required SceneObject DirRightGo;
    public required SceneObject DirUpGo;
    public required SceneObject DirDownGo;
    public required SceneObject JumpButtonGo;
    public required SceneObject DashButtonGo;
    public required SceneObject QuorbButtonGo;
    public required TouchControlScaleHandler ScaleRightControls;
    public required TouchControlScaleHandler ScaleLeftControls;
    public required TouchControlOpacityHandler OpacityHandler;

    public static TouchInputManager Me { get; private set; } = null!;

    public bool TouchControlsAvailable { get; private set; }

    /// <summary>
    /// The editor screen's active state is itself the mode flag. The draggers read it too and
    /// ignore a press while it is false.
    /// </summary>
    public bool IsCustomizeMode => CustomizeScreenGo.ActiveSelf;

    /// <summary>Whether <see cref="OpenControlsEditor"/> has anything to show on this device.</summary>
    public bool HasControlsEditor => TouchControlsAvailable || Utils.IsNintendoSwitch();

    private static DataFunctionsManager Saved => DataFunctionsManager.Me;

    private SceneObject LayoutRoot => ControlLayoutsParentGo.Child(LayoutName)!;

    public void Initialize()
    {
        ApplyStoredScalesAndOpacity();
        RestoreCurrentControlLayout();
        RefreshJoystick();
    }

    public void ShowControls(bool show)
    {
        if (!TouchControlsAvailable)
            return;

        // Whatever closes the editor keeps what the player arranged in it.
        if (IsCustomizeMode)
            SaveCurrentControlLayout();
        // Saving has to come before the editor is hidden below, because hiding it also ends
        // IsCustomizeMode.
        EnableDisableControls(show);
        ShowJumpAndDashButtons(show && !GameStateManager.Me.IsInTopDownView);
        ShowCustomizeScreen(false);
    }

    public void OpenControlsEditor()
    {
        if (Utils.IsNintendoSwitch())
        {
            UISwitchControlsPopup.Me.ShowPopup();
            return;
        }

        // The order matters: ShowControls ends by closing the editor, so it has to run before the
        // editor is opened.
        ShowControls(true);
        ShowCustomizeScreen(true);
    }

    public void EnableDisableControls(bool enable)
    {
        // Alpha alone would only make the controls invisible; the other settings stop them from
        // taking touches as well.
        CanvasGroup.Alpha = enable ? 1 : 0;
        CanvasGroup.BlocksPointer = enable;
        CanvasGroup.Interactable = enable;
        Canvas.Enabled = enable;
    }

    public void ShowJumpAndDashButtons(bool show)
    {
        JumpButtonGo.SetActive(show);
        DashButtonGo.SetActive(show);
        QuorbButtonGo.SetActive(show);
    }

    public void ShowCustomizeScreen(bool show)
    {
        CustomizeScreenGo.SetActive(show);
        CustomizeScreenScrimGo.SetActive(show);
        EditorModal.Enabled = show;
        var tint = show ? Color.Red : Color.Black;
        foreach (var region in LayoutRoot.GetAllInChildren<TouchRegion>(includeInactive: true))
        {
            // While the editor is open the controls give up their game input, so that a touch only
            // drags them.
            region.Interactable = !show;
            // A stick is tinted through the joystick's base image, the other regions through an
            // image of their own. Each keeps its present alpha.
            var disc = region is TouchStick ? JoystickBaseImage : region.SceneObject.Require<Image>();
            disc.Color = tint.WithAlpha(disc.Color.A);
        }
    }

    public void ShowJoystick(bool show) => JoystickParentGo.SetActive(show);

    public void ShowDirectionButtons(bool show)
    {
        DirLeftGo.SetActive(show);
        DirRightGo.SetActive(show);
        DirUpGo.SetActive(show);
        DirDownGo.SetActive(show);
    }

    public void RefreshJoystick()
    {
        ShowJoystick(Saved.UseJoystick);
        ShowDirectionButtons(!Saved.UseJoystick);
    }

    /// <summary>Whether the layout has a control of that name, as far as it is known yet.</summary>
    public static bool IsMovableControl(string? name) =>
        !Me.Exists() || Me.MovableControls().Exists(control => control.SceneObject.Name == name);

    public void RestoreCurrentControlLayout()
    {
        // Positions are used only at the screen width they were saved for: a layout saved at 2400
        // is passed over at 1920, and the controls stay where they are.
        if (!Saved.HasCustomLayout || Saved.CustomLayoutScreenWidth != Display.Width)
            return;

        // SetPosition ignores (0, 0), so a control without a stored place is not moved.
        foreach (var control in MovableControls())
            control.SetPosition(Saved.GetCustomLayoutButtonPos(LayoutType, control.SceneObject.Name));
    }

    public void SaveCurrentControlLayout()
    {
        // Only controls that the player has touched are stored. If just the sizes or the opacity
        // changed, no custom layout is recorded, but those values are still saved below.
        foreach (var control in MovableControls().Where(control => control.IsDirty))
        {
            Saved.SetCustomLayoutButtonPos(LayoutType, control.SceneObject.Name, control.GetPosition());
            Saved.HasCustomLayout = true;
            Saved.CustomLayoutScreenWidth = Display.Width;
        }

        Saved.ScaleControlsRightSide = ScaleRightControls.Scale;
        Saved.ScaleControlsLeftSide = ScaleLeftControls.Scale;
        Saved.ControlsOpacity = OpacityHandler.Opacity;
        DataFunctionsManager.Save();
    }

    public void ResetCurrentControlLayout()
    {
        Saved.HasCustomLayout = false;
        Saved.ClearCustomLayoutButtonPositions();
        // This also clears each moved control's dirty mark; otherwise the save on closing the
        // editor would record a custom layout again.
        MovableControls().ForEach(control => control.ResetToStartPos());
        // The defaults go into the saved data first, because the handlers are then set from it.
        // The handlers must follow, since the next save copies their values back.
        Saved.ScaleControlsRightSide = 1;
        Saved.ScaleControlsLeftSide = 1;
        Saved.ControlsOpacity = C.CONTROLS_DEFAULT_OPACITY;
        ApplyStoredScalesAndOpacity();
        DataFunctionsManager.Save();
    }

    public void OnCustomizeDoneButtonClicked()
    {
        // Closed first, so that a ShowControls call below does not find the editor open and save a
        // second time.
        ShowCustomizeScreen(false);
        SaveCurrentControlLayout();
        if (!GameManager.Me.IsGameActive)
            ShowControls(false);

        if (GameStateManager.Me.IsInGameplay || GameStateManager.Me.IsInTopDownView)
            UIGameHUD.Me.OnTouchControlsScreenClosed();
    }

    /// <summary>
    /// While the editor is open the back key counts as Done, so it keeps the changes.
    /// </summary>
    bool IBackKeyHandler.IsOpen => IsCustomizeMode;

    public void OnBackKey() => OnCustomizeDoneButtonClicked();

    public void OnCustomizeResetButtonClicked() => ResetCurrentControlLayout();

    public void OnToggleJoystickButtonClicked()
    {
        Saved.UseJoystick = !Saved.UseJoystick;
        RefreshJoystick();
    }

    protected override void OnCreate()
    {
        // From here until OnStart hides the editor, IsCustomizeMode is true. ShowControls does
        // nothing in that time, as TouchControlsAvailable is still false.
        Me = this;
        CustomizeScreenGo.SetActive(true);
        ControlButtonsRootGo.SetActive(true);
    }

    protected override void OnStart()
    {
        TouchControlsAvailable = Utils.IsMobileDevice();
        EnableDisableControls(false);
        ShowCustomizeScreen(false);
    }

    // Hidden controls count too: the joystick and the direction buttons take turns, and both keep their places.
    private List<UIElementDragger> MovableControls() =>
        LayoutRoot.GetAllInChildren<UIElementDragger>(includeInactive: true);

    private void ApplyStoredScalesAndOpacity()
    {
        // Goes through the handlers' own setters, which bring the values into range and update the
        // controls and labels.
        ScaleRightControls.Initialize(Saved.ScaleControlsRightSide);
        ScaleLeftControls.Initialize(Saved.ScaleControlsLeftSide);
        OpacityHandler.Initialize(Saved.ControlsOpacity);
    }
}
