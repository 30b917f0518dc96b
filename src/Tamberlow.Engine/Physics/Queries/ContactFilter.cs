/*
 * Tells a query which layers to search and whether to report triggers; a bare mask converts to one
 * that does.
 */
namespace Tamberlow.Engine.Physics;

/// <summary>Which colliders a query reports.</summary>
public struct ContactFilter(LayerMask mask, bool useTriggers = true)
{
    public LayerMask LayerMask { get; set; } = mask;

    public bool UseTriggers { get; set; } = useTriggers;

    public static implicit operator ContactFilter(LayerMask mask) => new(mask);
}
