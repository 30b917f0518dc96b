namespace Tamberlow.Engine.Animation;

/// <summary>Plays clips on the parts below its object: one state at a time, with cross-fades and layers.</summary>
public sealed class Animator : Component
{
    private const float FollowOnFade = 0.2f;

    public required ClipSet Clips;

    /// <summary>The state that is entered whenever the animator is enabled.</summary>
    public string? StartState;

    /// <summary>The clip of layer 1, of layer 2 and so on. A layer moves only what its clip has tracks for.</summary>
    public string[] Layers = [];

    /// <summary>Put before the keys of sprite tracks, so that rigs with different pictures can share clips.</summary>
    public string SpritePrefix = "";

    public float Speed = 1;
    public bool UseRealTime;
    public bool FireEvents = true;

    private RigBinding? rig;
    private BoundClip? current;
    private float time;
    private float fadeLength;
    private float[] pose = [];
    private float[] fadeFrom = [];
    private float[] layerPose = [];
    private (float Weight, float Time)[] layers = [];

    // Rises at every change of state, which is how a run of events notices that one of them has changed it.
    private int plays;

    public event Action<string>? StateExited;

    public Clip? CurrentClip => current?.Clip;

    /// <summary>How many lengths of the current clip have passed.</summary>
    public float NormalizedTime => current is null ? 0 : time / current.Clip.Length;

    private RigBinding Rig => EnsureBound();

    public bool HasState(string state) => Rig.Clips.ContainsKey(state);

    public void Play(string state) => CrossFade(state, 0);

    /// <summary>Plays a state from part-way through, skipping the events before that.</summary>
    public void Play(string state, float normalisedTime)
    {
        Play(state);
        if (Rig.Clips.TryGetValue(state, out var clip))
            Pose(state, normalisedTime * clip.Clip.Length);
    }

    /// <param name="normalisedDuration">The length of the fade as a share of the clip that is being left.</param>
    public void CrossFade(string state, float normalisedDuration)
    {
        if (!Rig.Clips.TryGetValue(state, out var next))
        {
            Log.Warning($"{SceneObject.Path}: there is no animation state '{state}'");
            return;
        }

        var left = current;
        pose.CopyTo(fadeFrom, 0);
        fadeLength = normalisedDuration * (left?.Clip.Length ?? 0);
        (current, time) = (next, 0);
        plays++;
        if (left is null || !FireEvents)
            return;
        foreach (var call in left.ExitCalls)
            call();
        StateExited?.Invoke(left.Clip.Name);
    }

    /// <param name="layer">From 1; layer 0 is the state itself. A layer's clip starts when its weight leaves 0.</param>
    public void SetLayerWeight(int layer, float weight)
    {
        EnsureBound();
        if (layer >= 1 && layer <= layers.Length)
            layers[layer - 1] = (weight, weight > 0 ? layers[layer - 1].Time : 0);
    }

    /// <summary>Shows a state as it is that many seconds in, without its events.</summary>
    public void Pose(string state, float seconds)
    {
        (current, time, fadeLength) = (Rig.Clips[state], seconds, 0);
        Show();
    }

    protected override void OnCreate() => EnsureBound();

    protected override void OnEnable()
    {
        if (current is null && StartState is not null)
            Play(StartState);
    }

    protected override void OnDisable()
    {
        current = null;
        plays++;
        Array.Clear(layers);
    }

    protected override void OnAnimate()
    {
        float delta = (UseRealTime ? Clock.RealDelta : Clock.Delta) * Speed;
        for (int i = 0; i < layers.Length; i++)
            layers[i].Time += layers[i].Weight > 0 ? delta : 0;

        float before = time;
        time += delta;
        Show();
        if (current is not { } playing || !FireCalls(playing, before))
            return;
        if (time >= playing.Clip.Length && playing.Clip.Next is { } next)
            CrossFade(next, FollowOnFade);
    }

    // Other components may ask for a state in their own OnCreate, before this one's has run.
    private RigBinding EnsureBound()
    {
        if (rig is not null)
            return rig;

        rig = new RigBinding(this);
        pose = [.. rig.Joints.Select(joint => joint.Rest)];
        fadeFrom = new float[pose.Length];
        layerPose = new float[pose.Length];
        layers = new (float, float)[Layers.Length];
        return rig;
    }

    /// <summary>Calls the events since that time. False when one of them has changed the state.</summary>
    private bool FireCalls(BoundClip clip, float since)
    {
        int playsBefore = plays;
        float length = clip.Clip.Length;
        for (int i = 0; FireEvents && i < clip.Events.Length && plays == playsBefore; i++)
        {
            var (due, call) = clip.Events[i];
            if (clip.Clip.Loop && due < since)
                due += MathF.Ceiling((since - due) / length) * length;
            if (due >= since && due < time)
                call();
        }

        return plays == playsBefore;
    }

    private void Show()
    {
        var joints = Rig.Joints;
        for (int i = 0; i < pose.Length; i++)
            pose[i] = joints[i].Rest;
        current?.Sample(time, pose);
        if (time < fadeLength)
            Blend(fadeFrom, 1 - time / fadeLength, jumpsToo: false);

        for (int i = 0; i < layers.Length; i++)
        {
            if (layers[i].Weight <= 0)
                continue;
            pose.CopyTo(layerPose, 0);
            Rig.Clips[Layers[i]].Sample(layers[i].Time, layerPose);
            Blend(layerPose, layers[i].Weight, jumpsToo: layers[i].Weight >= 0.5f);
        }

        for (int i = 0; i < pose.Length; i++)
            joints[i].Show(pose[i]);
    }

    private void Blend(float[] other, float weight, bool jumpsToo)
    {
        var joints = Rig.Joints;
        for (int i = 0; i < pose.Length; i++)
        {
            if (!joints[i].Jumps)
                pose[i] = Mathx.Lerp(pose[i], other[i], weight);
            else if (jumpsToo)
                pose[i] = other[i];
        }
    }
}
