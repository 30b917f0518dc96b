/*
 * Parses the text of a track into keys and gives its value at any time. The constructor rejects
 * bad targets, bad values and keys out of order, so Sample can rely on rising times. Sprite,
 * Active and Order tracks hold each key until the next, while the others ease between neighbours.
 */
using System.Globalization;

namespace Tamberlow.Engine.Animation;

/// <summary>The keys of one channel of one part.</summary>
internal sealed class Track
{
    private readonly TrackKey[] keys;

    public Track(string target, string text)
    {
        // The last dot divides the two, so a part's name may itself contain dots.
        int dot = target.LastIndexOf('.');
        if (dot <= 0 || !Enum.TryParse(target[(dot + 1)..], ignoreCase: true, out Channel channel))
            throw new FormatException($"'{target}' is not Part.channel, with one of {Choices<Channel>()}");

        Part = target[..dot];
        Channel = channel;
        // ParseKey reads Channel, which must therefore be set first.
        keys = [.. text.Split(',').Select(ParseKey)];
        // Two keys at the same time are refused too.
        if (keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time >= pair.Second.Time))
            throw new FormatException($"the keys of '{target}' are not in time order");
    }

    public string Part { get; }

    public Channel Channel { get; }

    public IEnumerable<string> Texts => keys.Select(key => key.Text);

    /// <summary>The value at that time; for a sprite track, the number of the key in force.</summary>
    public float Sample(float time, Clip clip)
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;

        // Before the first key, that key already counts as in force.
        int inForce = Math.Max(next - 1, 0);
        // The number is added to the track's offset to find the sprite in the joint's list.
        if (Channel == Channel.Sprite)
            return inForce;
        if (Channel is Channel.Active or Channel.Order)
            return keys[inForce].Value;
        if (next > 0 && next < keys.Length)
            return Between(keys[next - 1], keys[next], time);
        if (!clip.Loop)
            return keys[inForce].Value;

        // A looping track runs on from its last key into its first.
        var firstAgain = keys[0] with { Time = keys[0].Time + clip.Length };
        // With keys at 0.2 and 0.7 in a loop of length 1, the last stretch runs from 0.7 to 1.2.
        // Time 0.1 is read as 1.1, which is 0.8 of the way.
        return Between(keys[^1], firstAgain, next == 0 ? time + clip.Length : time);
    }

    private static string Choices<T>() where T : struct, Enum => string.Join(", ", Enum.GetNames<T>());

    private static float Between(TrackKey from, TrackKey to, float time)
    {
        float t = Mathx.InverseLerp(from.Time, to.Time, time);
        // The key being approached sets the easing; with Step the old value holds until that key
        // is reached.
        return Mathx.LerpUnclamped(from.Value, to.Value, to.Approach switch
        {
            Approach.Linear => t,
            Approach.In => Easing.EaseIn(t, EasingType.Quadratic),
            Approach.Out => Easing.EaseOut(t, EasingType.Cubic),
            Approach.Step => 0,
            _ => Easing.EaseInOut(t, EasingType.Sine),
        });
    }

    private TrackKey ParseKey(string key)
    {
        // A key without '=' lies at time 0, so a constant can be written as its value alone.
        var (time, text) = Clip.SplitKey(key);
        if (Channel == Channel.Sprite)
            return new TrackKey(time, 0, Approach.Step, text);
        if (bool.TryParse(text, out bool flag))
            return new TrackKey(time, flag ? 1 : 0, Approach.Step, text);

        // "3 out" is the value 3 with approach Out, and a bare "3" keeps Smooth.
        string[] words = text.Split(' ', 2, StringSplitOptions.TrimEntries);
        var approach = Approach.Smooth;
        if (words.Length > 1 && !Enum.TryParse(words[1], ignoreCase: true, out approach))
            throw new FormatException($"'{words[1]}' is not one of {Choices<Approach>()}");
        return new TrackKey(time, float.Parse(words[0], CultureInfo.InvariantCulture), approach, text);
    }

    private enum Approach
    {
        Smooth,
        Linear,
        In,
        Out,
        Step,
    }

    private readonly record struct TrackKey(float Time, float Value, Approach Approach, string Text);
}
