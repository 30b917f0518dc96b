/*
 * Turns a container or a single slot into JSON that SaveReader can read back. Both Write overloads
 * go through WriteObject, which opens and closes the root object around a callback that writes the
 * fields. WriteSlot serves both: it writes the whole of a bare slot, or one element of the
 * container's Slots. Records, vectors and floats have helpers of their own, so that their shape is
 * the same wherever they occur.
 */
using System.Text.Json;

namespace Tamberlow.Game.Data;

/// <summary>Writes the text of the save file: compact JSON with every field, always in the same order.</summary>
public static class SaveWriter
{
    public static string Write(GameDataContainer save) => WriteObject(json =>
    {
        // Each field needs a line here and one in SaveReader.ReadContainer. A field left out here
        // comes back as its default after the next load, with no error.
        json.WriteString(nameof(save.ContainerVer), save.ContainerVer);
        json.WriteStartArray(nameof(save.DeletedSlots));
        save.DeletedSlots.ForEach(json.WriteNumberValue);
        json.WriteEndArray();
        json.WriteBoolean(nameof(save.SfxOn), save.SfxOn);
        json.WriteBoolean(nameof(save.MusicOn), save.MusicOn);
        json.WriteBoolean(nameof(save.DebugConsoleOn), save.DebugConsoleOn);
        json.WriteString(nameof(save.Language), save.Language ?? "");
        json.WriteBoolean(nameof(save.DontShowSwitchNewsPopup), save.DontShowSwitchNewsPopup);
        json.WriteBoolean(nameof(save.DontShowRateMePopup), save.DontShowRateMePopup);
        json.WriteBoolean(nameof(save.HasGotCoinsForTwitter), save.HasGotCoinsForTwitter);
        json.WriteBoolean(nameof(save.HasGotCoinsForYoutube), save.HasGotCoinsForYoutube);
        json.WriteBoolean(nameof(save.HasGotCoinsForInstagram), save.HasGotCoinsForInstagram);
        json.WriteBoolean(nameof(save.HasGotCoinsForDiscord), save.HasGotCoinsForDiscord);
        json.WriteNumber(nameof(save.AdWatchCount), save.AdWatchCount);
        json.WriteNumber(nameof(save.AdWatchPeriodStartTimestamp), save.AdWatchPeriodStartTimestamp);
        json.WriteBoolean(nameof(save.HasCustomLayout), save.HasCustomLayout);
        json.WriteFloat(nameof(save.ScaleControlsRightSide), save.ScaleControlsRightSide);
        json.WriteFloat(nameof(save.ScaleControlsLeftSide), save.ScaleControlsLeftSide);
        json.WriteFloat(nameof(save.ControlsOpacity), save.ControlsOpacity);
        json.WriteBoolean(nameof(save.UseJoystick), save.UseJoystick);
        json.WriteNumber(nameof(save.CustomLayoutScreenWidth), save.CustomLayoutScreenWidth);
        json.WriteObjects(nameof(save.CustomButtonPositions), save.CustomButtonPositions, entry =>
        {
            json.WriteNumber(nameof(entry.layoutType), entry.layoutType);
            json.WriteString(nameof(entry.button), entry.button);
            json.WriteVector(nameof(entry.position), entry.position);
        });
        json.WriteNumber(nameof(save.CurrentSlot), save.CurrentSlot);
        json.WriteObjects(nameof(save.Slots), save.Slots, json.WriteSlot);
    });

    /// <summary>
    /// Writes the slot's fields at the root, with no container around them, which is the form that
    /// SaveReader.ReadSlot takes.
    /// </summary>
    public static string Write(GameData slot) => WriteObject(json => json.WriteSlot(slot));

    /// <summary>
    /// The callback runs inside an open object, so it must write named properties and close
    /// whatever it opens itself.
    /// </summary>
    private static string WriteObject(Action<Utf8JsonWriter> writeFields) => Json.Write(json =>
    {
        json.WriteStartObject();
        writeFields(json);
        json.WriteEndObject();
    });

    /// <summary>
    /// Writes fields only and expects the caller to have opened the object. As an extension method
    /// it can be passed as json.WriteSlot for each element of Slots.
    /// </summary>
    private static void WriteSlot(this Utf8JsonWriter json, GameData slot)
    {
        json.WriteString(nameof(slot.Ver), slot.Ver);
        json.WriteRecords<bool>(nameof(slot.BoolKeyValPairs), slot.BoolKeyValPairs, json.WriteBoolean);
        // The type argument settles which overload is meant, since WriteNumber exists for several
        // number types; here it is the one for int.
        json.WriteRecords<int>(nameof(slot.IntKeyValPairs), slot.IntKeyValPairs, json.WriteNumber);
        json.WriteRecords<float>(nameof(slot.FloatKeyValPairs), slot.FloatKeyValPairs, json.WriteFloat);
        json.WriteRecords<string?>(
            nameof(slot.StringKeyValPairs), slot.StringKeyValPairs, (name, text) => json.WriteString(name, text ?? ""));
        json.WriteRecords<Vector2>(nameof(slot.Vector2KeyValPairs), slot.Vector2KeyValPairs, json.WriteVector);
    }

    /// <summary>
    /// Takes IEnumerable because it is covariant: a List of IntKeyValPair passes as a sequence of
    /// KeyValPair&lt;int&gt;, which a List parameter would not allow.
    /// </summary>
    private static void WriteRecords<T>(
        this Utf8JsonWriter json, string name, IEnumerable<KeyValPair<T>> records, Action<string, T> writeValue) =>
        json.WriteObjects(name, records, record =>
        {
            json.WriteString(nameof(record.k), record.k ?? "");
            writeValue(nameof(record.v), record.v);
        });

    /// <summary>
    /// The names x and y must match those in SaveReader.Vector. Each coordinate is checked by
    /// itself, so a point of (infinity, 5) is saved as (0, 5).
    /// </summary>
    private static void WriteVector(this Utf8JsonWriter json, string name, Vector2 vector)
    {
        json.WriteStartObject(name);
        json.WriteFloat("x", vector.X);
        json.WriteFloat("y", vector.Y);
        json.WriteEndObject();
    }

    // JSON has no infinity, and one bad number must not stop every later save.
    private static void WriteFloat(this Utf8JsonWriter json, string name, float value) =>
        json.WriteNumber(name, float.IsFinite(value) ? value : 0);
}
