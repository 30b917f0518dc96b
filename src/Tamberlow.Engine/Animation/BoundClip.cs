namespace Tamberlow.Engine.Animation;

/// <summary>A clip tied to one rig: its tracks to joints, and its events to methods.</summary>
internal sealed record BoundClip(
    Clip Clip, (Track Track, int Joint, float Offset)[] Tracks, (float Time, Action Call)[] Events, Action[] ExitCalls)
{
    /// <summary>Writes the clip's values over a pose, which has one value for each joint.</summary>
    public void Sample(float time, float[] pose)
    {
        time = Clip.Loop ? Mathx.Repeat(time, Clip.Length) : MathF.Min(time, Clip.Length);
        foreach (var (track, joint, offset) in Tracks)
            pose[joint] = offset + track.Sample(time, Clip);
    }
}
