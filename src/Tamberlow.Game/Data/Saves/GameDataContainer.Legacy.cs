/*
 * Moves an old single-slot save into the container layout. Settings that were keyed records become
 * container fields, with the defaults given here for keys that may be absent, and touch button
 * places are picked out of the Vector2 records. The records are only read, so they also stay in
 * the slot.
 */
using System.Globalization;

namespace Tamberlow.Game.Data;

public sealed partial class GameDataContainer
{
    /// <summary>Wraps an old save, which was one bare slot with the file's settings among its records.</summary>
    public static GameDataContainer CreateFromLegacyData(GameData? legacyData)
    {
        if (legacyData == null)
            return new GameDataContainer();

        bool Flag(string key, bool defaultVal = false) => legacyData.GetBool(key, defaultVal, useCache: true).Value;

        var container = new GameDataContainer
        {
            SfxOn = Flag("Option.Sfx.On", true),
            MusicOn = Flag("Option.Music.On", true),
            DebugConsoleOn = Flag("Option.DebugConsole.On"),
            Language = legacyData.GetString("Option.Language", null).Value,
            DontShowSwitchNewsPopup = Flag("Option.DontShowSwitchNews"),
            DontShowRateMePopup = Flag("Option.DontShowRateMe"),
            HasGotCoinsForTwitter = Flag("Coins.Twitter"),
            HasGotCoinsForYoutube = Flag("Coins.Youtube"),
            HasGotCoinsForInstagram = Flag("Coins.Instagram"),
            HasGotCoinsForDiscord = Flag("Coins.Discord"),
            HasCustomLayout = Flag("Controls.Custom"),
            ScaleControlsRightSide = legacyData.GetFloat("Controls.Scale.Right", 1).Value,
            ScaleControlsLeftSide = legacyData.GetFloat("Controls.Scale.Left", 1).Value,
            ControlsOpacity = legacyData.GetFloat("Controls.Opacity", C.CONTROLS_DEFAULT_OPACITY).Value,
            UseJoystick = Flag("Controls.Joystick"),
            CustomLayoutScreenWidth = legacyData.GetInt("Controls.Screen.Width", 0, useCache: true).Value,
        };
        // The same object becomes slot 0, not a copy, so later changes to legacyData show up in
        // the container. The other nine slots keep their blank defaults.
        container.Slots[0] = legacyData;

        foreach (var record in legacyData.Vector2KeyValPairs)
        {
            // Takes only keys of exactly three parts with a whole number in the middle:
            // "Controls.2.Jump" gives layout type 2 and button "Jump". A null key, or a middle
            // part such as "Scale", is passed over.
            if (record.k?.Split('.') is ["Controls", var layout, var button]
                && int.TryParse(layout, CultureInfo.InvariantCulture, out int layoutType))
            {
                container.CustomButtonPositions.Add(
                    new() { layoutType = layoutType, button = button, position = record.v });
            }
        }
        return container;
    }
}
