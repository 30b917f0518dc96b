/*
 * Holds the value of gravity and a set of developer switches as public fields that other
 * components read through Me. OnStart turns every switch off, whatever the scene has set, so only
 * code that runs later can turn one on.
 */
namespace Tamberlow.Game.Core;

/// <summary>Gravity, and the developers' switches.</summary>
public sealed class SettingsManager : Component
{
    /// <summary>
    /// Not touched by OnStart, so a value set in the scene holds.
    /// </summary>
    public float Gravity = C.GRAVITY_ABS;
    public bool EnableGodMode;
    public bool AllEntitiesImmuneToDamage;
    public bool UseOverrideLevel;
    public string? OverrideLevel;
    public bool SkipMenu;
    public bool UseOverrideLevelNumber;
    public int OverrideLevelNumber;
    public int OverrideWorldNumber;
    public bool UseOverrideSkin;
    public string? OverrideSkin;
    public bool EmulateMobileDeviceOnEditor;
    public bool UseOverrideOrthoSize;
    /// <summary>
    /// OnStart leaves this number as it is, since MainCameraManager reads it only while
    /// UseOverrideOrthoSize is on.
    /// </summary>
    public int OverrideOrthoSize = 5;
    public bool HideUIDuringGameplay;
    public bool UnlockAllLevels;
    public bool UnlockWorld1Level2AndSave;
    public bool ResetDataAndSave;
    public bool TestJsonComparisonFunction;
    public string? TestJsonComparisonFunctionData1;
    public string? TestJsonComparisonFunctionData2;
    public bool TestMultiSlotSaveSystem;
    public bool TestNpcEmotes;
    public string TestNpcEmoteString = "";
    public bool UnlimitedMana;
    public bool UnlimitedCoins;
    public bool EnableRecordingMode;

    public static SettingsManager Me { get; private set; } = null!;

    protected override void OnCreate() => Me = this;

    // A switch left on in the scene file must never reach a player.
    protected override void OnStart()
    {
        // The numbers and the comparison data keep their values; it is the switches guarding them
        // that are cleared.
        EnableGodMode = AllEntitiesImmuneToDamage = UnlimitedMana = UnlimitedCoins = false;
        UseOverrideLevel = UseOverrideLevelNumber = UseOverrideSkin = UseOverrideOrthoSize = false;
        SkipMenu = EmulateMobileDeviceOnEditor = HideUIDuringGameplay = EnableRecordingMode = false;
        UnlockAllLevels = UnlockWorld1Level2AndSave = ResetDataAndSave = false;
        TestJsonComparisonFunction = TestMultiSlotSaveSystem = TestNpcEmotes = false;
        OverrideLevel = OverrideSkin = null;
        TestNpcEmoteString = "";
    }
}
