/*
 * Switches the camera between two states. For the menus HoldAt turns the follow rig off, sets a
 * fixed place and size, and lets the camera sway around it; for play SetupFollowRig stops the sway
 * and hands the camera to the rig. In play the size comes from the screen's shape and from whether
 * the level is a boss level. OnUpdate compares the display with the size last recorded, and fits
 * the rig again when it has changed.
 */
namespace Tamberlow.Game.Core;

/// <summary>Poses the camera behind the menus, and in play has it follow a target at a fitting size.</summary>
public sealed class MainCameraManager : Component
{
    public const float ORTHO_SIZE_GAMEPLAY_PORTRAIT = 10;
    public const float ORTHO_SIZE_GAMEPLAY_4_3 = 8.4f;
    public const float ORTHO_SIZE_GAMEPLAY_16_9 = 7;
    public const float ORTHO_SIZE_GAMEPLAY_18_9 = 6.5f;
    public const float ORTHO_SIZE_GAMEPLAY_19o5_9 = 6;
    public const float ORTHO_SIZE_GAMEPLAY_21_9 = 5.75f;
    public const float ORTHO_SIZE_GAMEPLAY_BOSS_4_3 = 8.4f;
    public const float ORTHO_SIZE_GAMEPLAY_BOSS_16_9 = 7;
    public const float ORTHO_SIZE_GAMEPLAY_BOSS_18_9 = 7.5f;
    public const float ORTHO_SIZE_GAMEPLAY_BOSS_19o5_9 = 7;
    public const float ORTHO_SIZE_GAMEPLAY_BOSS_21_9 = 6.25f;

    private const float MainMenuOrthoSize = 5;
    private const float MainMenuHeight = -1.6f;
    private const float WorldMapOrthoSize = 9;
    /// <summary>
    /// In units of Clock.Time; the display's size is compared this often instead of on every
    /// update.
    /// </summary>
    private const float OrientationCheckInterval = 0.5f;

    public required FollowRig FollowRig;

    private RigDriver rigDriver = null!;
    private ImpulseSource impulseSource = null!;
    private Camera? main;
    private float nextOrientationCheckTime;
    private ScreenOrientation screenOrientation;
    /// <summary>
    /// Zero until the first fit, so the first check in OnUpdate finds a difference unless
    /// SetupFollowRig has run before it.
    /// </summary>
    private int screenWidth;
    private int screenHeight;

    private enum ScreenOrientation
    {
        Landscape,
        Portrait,
    }

    public static MainCameraManager Me { get; private set; } = null!;

    /// <summary>
    /// The cast comes before the division, which would otherwise drop the fraction: 1920 by 1080
    /// gives 1.78, not 1.
    /// </summary>
    public static float AspectRatio => (float)Display.Width / Display.Height;

    public OscillatePositionSine OscillatePositionSine { get; private set; } = null!;

    /// <summary>
    /// Looked up on first use and then kept, so it does not depend on OnCreate having run.
    /// </summary>
    public Camera Camera => main ??= SceneObject.Require<Camera>();

    /// <summary>
    /// The limits lie between the common screen shapes, so near misses still match. 1920 by 1080 is
    /// 1.78, under 17/9 (1.89), and gives 7 for both; 2400 by 1080 is 2.22, under 20.9/9 (2.32),
    /// and gives 6, or 7 for a boss.
    /// </summary>
    private static (float Level, float Boss) LandscapeSizes => AspectRatio switch
    {
        <= 15f / 9 => (ORTHO_SIZE_GAMEPLAY_4_3, ORTHO_SIZE_GAMEPLAY_BOSS_4_3),
        < 17f / 9 => (ORTHO_SIZE_GAMEPLAY_16_9, ORTHO_SIZE_GAMEPLAY_BOSS_16_9),
        < 19f / 9 => (ORTHO_SIZE_GAMEPLAY_18_9, ORTHO_SIZE_GAMEPLAY_BOSS_18_9),
        < 20.9f / 9 => (ORTHO_SIZE_GAMEPLAY_19o5_9, ORTHO_SIZE_GAMEPLAY_BOSS_19o5_9),
        _ => (ORTHO_SIZE_GAMEPLAY_21_9, ORTHO_SIZE_GAMEPLAY_BOSS_21_9),
    };

    public static float GetIdealOrthoSize() => LandscapeSizes.Level;

    public static float GetBossLevelOrthoSize() => LandscapeSizes.Boss;

    /// <summary>The smallest size, no closer than usual, that shows so many units on each side of the centre.</summary>
    public float GetOrthoSizeForWidthOfLevel(float halfHorizontalUnits) =>
        MathF.Max(GetIdealOrthoSize(), halfHorizontalUnits / AspectRatio);

    public void SetCameraPosForMainMenu() => HoldAt(new Vector2(0, MainMenuHeight), MainMenuOrthoSize);

    public void SetCameraPosForWorldMap() => HoldAt(Vector2.Zero, WorldMapOrthoSize);

    public void SetupFollowRig(SceneObject followTransform, bool forcePosition, bool setCameraBoundary)
    {
        OscillatePositionSine.Enable(false);
        // The rig must be enabled before the size is fitted, because in landscape the fit skips a
        // disabled rig.
        FollowRig.Enabled = true;
        FollowRig.Target = followTransform;
        SetCameraOrthoSizeBasedOnAspectRatio();
        // Comes after the fit, so that the override wins over the size chosen by screen shape.
        if (SettingsManager.Me is { UseOverrideOrthoSize: true } settings)
            FollowRig.OrthoSize = settings.OverrideOrthoSize;
        if (setCameraBoundary)
            SetCameraBoundary(LevelManager.Me.CameraBoundaryGo);
        // Jumps straight to the target, after size and boundary are in place.
        if (forcePosition)
            FollowRig.ForcePosition(followTransform.Position);
    }

    /// <summary>
    /// Replaces whatever size the rig had, so a change of display during play also drops one set
    /// through SetFollowRigOrthoSize.
    /// </summary>
    public void SetCameraOrthoSizeBasedOnAspectRatio()
    {
        (screenWidth, screenHeight) = (Display.Width, Display.Height);
        SetScreenOrientation();
        // Portrait has one size for all levels and sets it even on a disabled rig. Landscape asks
        // GameManager, and does so only while the rig is enabled.
        if (screenOrientation == ScreenOrientation.Portrait)
            FollowRig.OrthoSize = ORTHO_SIZE_GAMEPLAY_PORTRAIT;
        else if (FollowRig.Enabled)
            FollowRig.OrthoSize = GameManager.Me.IsBossLevel ? GetBossLevelOrthoSize() : GetIdealOrthoSize();
    }

    /// <summary>
    /// A square display counts as portrait.
    /// </summary>
    public void SetScreenOrientation() =>
        screenOrientation = Display.Width > Display.Height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;

    /// <summary>
    /// If the object is missing, the rig keeps the boundary it had.
    /// </summary>
    public void SetCameraBoundary(SceneObject? camBoundGo)
    {
        if (camBoundGo.Exists())
            FollowRig.Confiner = camBoundGo.Get<CameraBounds>();
        else
            Utils.ConsoleLogError("MainCameraManager: CameraBoundary object doesn't exist!");
    }

    public void SetFollowRigTarget(SceneObject? target) => FollowRig.Target = target;

    public void SetFollowRigOrthoSize(float size) => FollowRig.OrthoSize = size;

    public float GetFollowRigOrthoSize() => FollowRig.OrthoSize;

    /// <summary>
    /// This is the rig's size. The one that HoldAt gives the camera for the menus does not show
    /// here.
    /// </summary>
    public float GetCurrentOrthoSize() => FollowRig.OrthoSize;

    public void SetFollowRigUpdateToPhysicsStepForTopDownView() => rigDriver.UpdatePhase = RigUpdatePhase.PhysicsStep;

    public void SetFollowRigUpdateToAfterFrame() => rigDriver.UpdatePhase = RigUpdatePhase.AfterFrame;

    public void SetColor(Color color) => Camera.BackgroundColor = color;

    public void Shake() => impulseSource.Generate();

    protected override void OnCreate()
    {
        Me = this;
        OscillatePositionSine = SceneObject.Require<OscillatePositionSine>();
        rigDriver = SceneObject.Require<RigDriver>();
        impulseSource = SceneObject.Require<ImpulseSource>();
        // Needs the oscillator fetched above, since HoldAt uses it.
        SetCameraPosForMainMenu();
    }

    protected override void OnUpdate()
    {
        if (Clock.Time < nextOrientationCheckTime)
            return;

        nextOrientationCheckTime = Clock.Time + OrientationCheckInterval;
        if (Display.Width != screenWidth || Display.Height != screenHeight)
            SetCameraOrthoSizeBasedOnAspectRatio();
    }

    /// <summary>
    /// The sway is given its centre before it is enabled, so that it starts around the new place
    /// and not the last one.
    /// </summary>
    private void HoldAt(Vector2 position, float orthoSize)
    {
        FollowRig.Enabled = false;
        SceneObject.Position = position;
        Camera.OrthoSize = orthoSize;
        OscillatePositionSine.SetInitialPos(position);
        OscillatePositionSine.Enable(true);
    }
}
