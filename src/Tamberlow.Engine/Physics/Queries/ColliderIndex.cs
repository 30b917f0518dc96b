/*
 * Keeps the enabled colliders in one list per layer and hands them out as spans or through a
 * filtering walk. Both look straight into the lists, so no collider may be added or removed while
 * one is in use. Each stay in the index has its own ticket, which tells a collider that left and
 * came back from one that stayed.
 */
using System.Runtime.InteropServices;

namespace Tamberlow.Engine.Physics;

/// <summary>The live colliders of a stage by layer, each layer in the order in which they were enabled.</summary>
internal sealed class ColliderIndex
{
    private readonly List<Collider>[] layers =
        [.. Enumerable.Range(0, Layers.MaxCount).Select(_ => new List<Collider>())];

    private int lastTicket;

    public ReadOnlySpan<Collider> On(int layer) => CollectionsMarshal.AsSpan(layers[layer]);

    public Matches Matching(ContactFilter filter) => new(this, filter);

    public void Add(Collider collider)
    {
        // Counting starts at 1, which leaves 0 to mean that the collider is not in the index.
        collider.Ticket = ++lastTicket;
        collider.IndexedLayer = collider.SceneObject.Layer;
        layers[collider.IndexedLayer].Add(collider);
    }

    public void Remove(Collider collider)
    {
        collider.Ticket = 0;
        // The layer noted in Add is used, since the object's own may have changed.
        layers[collider.IndexedLayer].Remove(collider);
    }

    /// <summary>Walks the colliders that pass a filter, without allocating.</summary>
    public ref struct Matches(ColliderIndex index, ContactFilter filter)
    {
        private uint layersLeft = (uint)filter.LayerMask.Value;
        private ReadOnlySpan<Collider> layer;
        private int position = -1;

        public readonly Collider Current => layer[position];

        public readonly Matches GetEnumerator() => this;

        public bool MoveNext()
        {
            while (true)
            {
                while (++position < layer.Length)
                {
                    if (filter.UseTriggers || !layer[position].IsTrigger)
                        return true;
                }

                if (layersLeft == 0)
                    return false;

                layer = index.On(BitOperations.TrailingZeroCount(layersLeft));
                // Clears the lowest set bit: mask 0b1010 yields layer 1, then layer 3.
                layersLeft &= layersLeft - 1;
                position = -1;
            }
        }
    }
}
