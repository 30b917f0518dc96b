namespace Tamberlow.Engine.Animation;

/// <summary>The clips of a rig, by state name.</summary>
public sealed class ClipSet : DataAsset
{
    public required Dictionary<string, Clip?> Clips;

    protected internal override void OnLoaded()
    {
        foreach (var (name, clip) in Clips)
            clip?.Prepare(name);
    }
}
