/*
 * Builds a container or a single slot from JSON by starting with default objects and overwriting
 * only the fields that the text supplies. Each field goes through Take, which looks it up by name
 * and hands its value to a small typed reader; slots, records and button places are nested calls
 * of the same kind. Types and number sizes are checked here, but not whether a value makes sense
 * in play: SaveRanges does that on the finished container. SaveWriter is the counterpart, and both
 * take the field names from nameof.
 */
using System.Text.Json;

namespace Tamberlow.Game.Data;

/// <summary>Reads save texts. Missing fields keep their defaults; a wrong type is a JsonException.</summary>
public static class SaveReader
{
    /// <summary>The container, always with ten slots, or null when the text is no object or nulls its slots.</summary>
    public static GameDataContainer? ReadContainer(string text) => Json.Read(text, root =>
    {
        if (root.ValueKind != JsonValueKind.Object)
            return null;
        // Tells a null Slots from a missing one: null rejects the whole text, while a missing
        // field leaves the ten default slots. Take skips nulls, so without this test both would
        // give blank slots.
        if (root.TryGetProperty(nameof(GameDataContainer.Slots), out var slots) && IsNull(slots))
            return null;

        var save = new GameDataContainer();
        // The field's name is its key in the file. Renaming a field makes older saves lose that
        // value, as the lookup misses and the default stays.
        root.Take(nameof(save.ContainerVer), ref save.ContainerVer, Json.Text);
        // Repeats are dropped, so [3, 3, 5] is read as [3, 5], in keeping with DeleteSlot, which
        // lists a slot once.
        root.Take(nameof(save.DeletedSlots), ref save.DeletedSlots, list => [.. list.List(Int).Distinct()]);
        root.Take(nameof(save.SfxOn), ref save.SfxOn, Bool);
        root.Take(nameof(save.MusicOn), ref save.MusicOn, Bool);
        root.Take(nameof(save.DebugConsoleOn), ref save.DebugConsoleOn, Bool);
        root.Take(nameof(save.Language), ref save.Language, Json.Text);
        root.Take(nameof(save.DontShowSwitchNewsPopup), ref save.DontShowSwitchNewsPopup, Bool);
        root.Take(nameof(save.DontShowRateMePopup), ref save.DontShowRateMePopup, Bool);
        root.Take(nameof(save.HasGotCoinsForTwitter), ref save.HasGotCoinsForTwitter, Bool);
        root.Take(nameof(save.HasGotCoinsForYoutube), ref save.HasGotCoinsForYoutube, Bool);
        root.Take(nameof(save.HasGotCoinsForInstagram), ref save.HasGotCoinsForInstagram, Bool);
        root.Take(nameof(save.HasGotCoinsForDiscord), ref save.HasGotCoinsForDiscord, Bool);
        root.Take(nameof(save.AdWatchCount), ref save.AdWatchCount, Int);
        root.Take(nameof(save.AdWatchPeriodStartTimestamp), ref save.AdWatchPeriodStartTimestamp, Long);
        root.Take(nameof(save.HasCustomLayout), ref save.HasCustomLayout, Bool);
        root.Take(nameof(save.ScaleControlsRightSide), ref save.ScaleControlsRightSide, Float);
        root.Take(nameof(save.ScaleControlsLeftSide), ref save.ScaleControlsLeftSide, Float);
        root.Take(nameof(save.ControlsOpacity), ref save.ControlsOpacity, Float);
        root.Take(nameof(save.UseJoystick), ref save.UseJoystick, Bool);
        root.Take(nameof(save.CustomLayoutScreenWidth), ref save.CustomLayoutScreenWidth, Int);
        root.Take(nameof(save.CustomButtonPositions), ref save.CustomButtonPositions, list => list.List(Button));
        root.Take(nameof(save.CurrentSlot), ref save.CurrentSlot, Int);
        root.Take(nameof(save.Slots), ref save.Slots, TenSlots);
        return save;
    });

    /// <summary>One bare slot, or null when the text is no object.</summary>
    public static GameData? ReadSlot(string text) =>
        Json.Read(text, root => root.ValueKind == JsonValueKind.Object ? Slot(root) : null);

    /// <summary>
    /// Fits a list of any length to SlotCount: three slots in the text are followed by seven blank
    /// ones, and of twelve the last two are ignored.
    /// </summary>
    private static GameData[] TenSlots(JsonElement list) =>
    [
        .. Enumerable.Range(0, GameDataContainer.SlotCount).Select(
            index => index < list.GetArrayLength() ? Slot(list[index]) : GameDataContainer.CreateDefaultGameData()),
    ];

    private static GameData Slot(JsonElement fields)
    {
        var slot = GameDataContainer.CreateDefaultGameData();
        // A null entry in the list gives a blank slot, so the slots after it keep their indices.
        if (IsNull(fields))
            return slot;
        fields.Take(nameof(slot.Ver), ref slot.Ver, Json.Text);
        fields.TakeRecords(nameof(slot.BoolKeyValPairs), ref slot.BoolKeyValPairs, Bool);
        fields.TakeRecords(nameof(slot.IntKeyValPairs), ref slot.IntKeyValPairs, Int);
        fields.TakeRecords(nameof(slot.FloatKeyValPairs), ref slot.FloatKeyValPairs, Float);
        fields.TakeRecords(nameof(slot.StringKeyValPairs), ref slot.StringKeyValPairs, text => text.GetString());
        fields.TakeRecords(nameof(slot.Vector2KeyValPairs), ref slot.Vector2KeyValPairs, Vector);
        return slot;
    }

    /// <summary>
    /// Reads one typed list of k and v records. An entry without k or v is still kept, with a null
    /// key or the default value of T, such as 0 for an int.
    /// </summary>
    private static void TakeRecords<TPair, T>(
        this JsonElement fields, string name, ref List<TPair> records, Func<JsonElement, T> readValue)
        where TPair : KeyValPair<T>, new() =>
        fields.Take(name, ref records, list => list.List(entry =>
        {
            var record = new TPair();
            entry.Take(nameof(record.k), ref record.k, Json.Text);
            entry.Take(nameof(record.v), ref record.v, readValue);
            return record;
        }));

    private static GameDataContainer.ButtonPosition Button(JsonElement fields)
    {
        var entry = new GameDataContainer.ButtonPosition();
        fields.Take(nameof(entry.layoutType), ref entry.layoutType, Int);
        fields.Take(nameof(entry.button), ref entry.button, Json.Text);
        fields.Take(nameof(entry.position), ref entry.position, Place);
        return entry;
    }

    // A place too far for any screen is dropped by the save's ranges, rather than costing the whole save.
    private static Vector2 Place(JsonElement fields) => Vector(fields, Coordinate);

    /// <summary>
    /// A number too large for a float becomes infinity instead of an error: 1e300 fits a double,
    /// but the cast to float overflows. SaveRanges then drops the place, because its coordinate is
    /// not finite.
    /// </summary>
    private static float Coordinate(JsonElement value) =>
        value.TryGetDouble(out var number) ? (float)number : float.PositiveInfinity;

    /// <summary>
    /// Points among a slot's records use the strict Float, so a coordinate that is too large fails
    /// the read, unlike one in a button place.
    /// </summary>
    private static Vector2 Vector(JsonElement fields) => Vector(fields, Float);

    private static Vector2 Vector(JsonElement fields, Func<JsonElement, float> coordinate)
    {
        var vector = Vector2.Zero;
        fields.Take("x", ref vector.X, coordinate);
        fields.Take("y", ref vector.Y, coordinate);
        return vector;
    }

    /// <summary>
    /// The target holds the default on entry and is assigned only when the field is present and not
    /// null. If a name occurs twice in the object, TryGetProperty matches the last one.
    /// </summary>
    private static void Take<T>(this JsonElement fields, string name, ref T target, Func<JsonElement, T> read)
    {
        if (fields.TryGetProperty(name, out var value) && !IsNull(value))
            target = read(value);
    }

    private static bool IsNull(JsonElement value) => value.ValueKind == JsonValueKind.Null;

    private static bool Bool(JsonElement value) => value.GetBoolean();

    /// <summary>
    /// GetInt32 throws for a fraction such as 1.5 and for a number beyond the int range, such as
    /// 3000000000; nothing is rounded or cut.
    /// </summary>
    private static int Int(JsonElement value) => value.GetInt32();

    private static long Long(JsonElement value) => value.GetInt64();

    /// <summary>
    /// GetSingle gives infinity for a number such as 1e39 rather than failing, so the finite test
    /// is what turns it into an error.
    /// </summary>
    private static float Float(JsonElement value) =>
        value.GetSingle() is var number && float.IsFinite(number)
            ? number
            : throw new JsonException($"{value} is too large a number.");
}
