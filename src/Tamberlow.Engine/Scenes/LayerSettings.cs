namespace Tamberlow.Engine.Scenes;

/// <summary>The names of the physics layers (at most 32) and of the sorting layers, back to front.</summary>
public sealed class LayerSettings : DataAsset
{
    public const string AssetKey = "Settings/Layers";

    public required string[] Physics;
    public required string[] Sorting;
}
