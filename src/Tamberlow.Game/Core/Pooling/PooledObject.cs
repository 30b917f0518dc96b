namespace Tamberlow.Game.Core;

/// <summary>Marks an object as belonging to a pool.</summary>
public sealed class PooledObject : Component
{
    /// <summary>The key of the template that the object was made from.</summary>
    public string Name { get; set; } = "";

    public bool IsInPool { get; set; }
}
