/*
 * Reads both flag files on each Fetch, merges them and posts one answer to the reply queue. One
 * readable file is enough; failed is called only when neither gives flags.
 */
using System.Text.Json;

namespace Tamberlow.Platform;

/// <summary>Flags from the shipped file, with a file of the same name in the data folder laid over it.</summary>
internal sealed class FileRemoteFlags(JsonFile overrides, ReplyQueue replies) : IRemoteFlags
{
    private const string ShippedKey = "settings/flags.json";

    public void Fetch(
        IReadOnlyDictionary<string, string> userAttributes,
        IReadOnlyDictionary<string, string> appAttributes,
        Action<FlagsResponse> completed,
        Action<string> failed)
    {
        var shipped = JsonFile.ReadShipped(ShippedKey, ReadFlags);
        var own = overrides.Read(ReadFlags);
        if (shipped == null && own == null)
        {
            replies.Post(() => failed("No flags file could be read."));
            return;
        }
        // The data folder's file wins key by key: shipped a=true, b=false with its b=true gives
        // true for both.
        var flags = shipped ?? [];
        foreach (var (key, value) in own ?? [])
            flags[key] = value;
        replies.Post(() => completed(new FlagsResponse(FlagsOrigin.Fetched, flags)));
    }

    /// <summary>
    /// A single value that is not a boolean throws, which drops its whole file.
    /// </summary>
    private static Dictionary<string, bool> ReadFlags(JsonElement root) => root.Map(flag => flag.GetBoolean());
}
