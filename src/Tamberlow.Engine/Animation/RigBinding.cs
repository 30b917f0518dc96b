/*
 * Resolves the names in a clip set once, so that playing needs no lookups. The constructor binds
 * every clip that is not null: tracks become joint numbers with offsets, and events become ready
 * calls. Clips that move the same channel of the same part share one joint, whose number is its
 * index in Joints and in the animator's pose arrays. A missing part or sprite throws here, before
 * anything plays.
 */
namespace Tamberlow.Engine.Animation;

/// <summary>Ties a clip set to the parts below an animator and to the components that hear its events.</summary>
internal sealed class RigBinding
{
    private const string NoSprite = "none";

    private readonly Animator animator;
    private readonly Dictionary<(SceneObject, Channel), int> jointNumbers = [];

    public RigBinding(Animator animator)
    {
        this.animator = animator;
        foreach (var (name, clip) in animator.Clips.Clips)
        {
            if (clip is not null)
                Clips[name] = Bind(clip);
        }
    }

    public List<Joint> Joints { get; } = [];

    public Dictionary<string, BoundClip> Clips { get; } = [];

    private BoundClip Bind(Clip clip) => new(
        clip,
        [.. clip.ParsedTracks.SelectMany(track => Bind(track, clip))],
        [.. clip.TimedCalls.Select(timed => (timed.Time, Bind(timed.Call, clip)))],
        [.. clip.ExitCalls.Select(call => Bind(call, clip))]);

    private IEnumerable<(Track, int, float)> Bind(Track track, Clip clip)
    {
        // A part name ending in '?' may be missing from the rig, and its track is then dropped.
        bool optional = track.Part.EndsWith('?');
        string path = track.Part.TrimEnd('?');
        // A child at that path wins over a descendant found deeper down.
        if ((animator.SceneObject.Child(path) ?? animator.SceneObject.Descendant(path)) is not { } part)
            return optional ? [] : throw Error(clip, $"moves '{path}', which {animator.SceneObject.Path} lacks");

        // The count before the addition is the index that the new joint gets.
        if (jointNumbers.TryAdd((part, track.Channel), Joints.Count))
            Joints.Add(new Joint(part, track.Channel));
        int joint = jointNumbers[(part, track.Channel)];
        // A joint's sprite list begins with one entry for the rest sprite. Tracks of 3 and 2 keys
        // on one joint thus get offsets 1 and 4, and key 1 of the second shows sprite 5.
        int offset = track.Channel == Channel.Sprite
            ? Joints[joint].AddSprites(track.Texts.Select(name => SpriteOf(name, clip)))
            : 0;
        return [(track, joint, offset)];
    }

    private Sprite? SpriteOf(string name, Clip clip)
    {
        if (name == NoSprite)
            return null;
        string key = animator.SpritePrefix + name;
        return Content.Find<Sprite>(key) ?? throw Error(clip, $"shows '{key}', which is no sprite");
    }

    // An event that nobody hears matters only if it fires: a rig may be shown without its entity, as in a shop window.
    private Action Bind(MethodCall call, Clip clip)
    {
        // The nearest object upwards with a matching method takes the event, and the search stops
        // there.
        for (var owner = animator.SceneObject; owner is not null; owner = owner.Parent)
        {
            foreach (var component in owner.Components)
            {
                if (call.FindOn(component.GetType()) is { } method)
                    return call.Prepare(method)(component);
            }
        }

        return () =>
            Log.Warning($"{animator.SceneObject.Path}: nothing hears the event {call.Name} of clip '{clip.Name}'");
    }

    private ContentException Error(Clip clip, string reason) =>
        new($"{animator.Clips.Key}: clip '{clip.Name}' {reason}");
}
