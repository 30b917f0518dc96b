namespace Tamberlow.Engine.Physics;

/// <summary>Gravity, and which layers have to do with which.</summary>
public sealed class PhysicsSettings : DataAsset
{
    public const string AssetKey = "Settings/Physics";

    public Vector2 Gravity { get; set; }

    /// <summary>Layers whose colliders stop rigid bodies without having a body themselves.</summary>
    public LayerMask Scenery { get; set; }

    /// <summary>Scenery that holds only from above.</summary>
    public LayerMask OneWay { get; set; }

    /// <summary>For a layer's name, the layers that it meets. Each pair needs to be named only once.</summary>
    public Dictionary<string, LayerMask> Meets { get; set; } = [];

    /// <summary>For each layer index, the mask of all layers that it meets.</summary>
    internal int[] BuildMatrix()
    {
        var matrix = new int[Layers.MaxCount];
        foreach (var (name, others) in Meets)
        {
            var layer = Layers.Index(name);
            matrix[layer] |= others.Value;
            for (var other = 0; other < matrix.Length; other++)
                matrix[other] |= others.Contains(other) ? 1 << layer : 0;
        }

        return matrix;
    }
}
