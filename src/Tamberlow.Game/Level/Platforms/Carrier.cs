/*
 * Keeps one platform's mover, collider, layer mask and result buffer together, so that its owner
 * passes in only the distance moved.
 */
namespace Tamberlow.Game.Level;

/// <summary>What a self-moving platform needs to take its riders along.</summary>
internal sealed class Carrier(SceneObject mover, BoxCollider platformCollider)
{
    private const float SmallestMove = 0.001f;

    private readonly Collider[] castResults = new Collider[Riders.MostRiders];
    private readonly LayerMask entitiesLayerMask = Riders.Mask();

    public void CarryIfMoved(Vector2 deltaMoved)
    {
        // Steps shorter than 0.001 are dropped, not added up for a later frame.
        if (deltaMoved.Length() >= SmallestMove)
            Carry(deltaMoved, Riders.UsualRaise);
    }

    public void Carry(Vector2 deltaMoved, float raise) => InteractablePlatform.MoveEntitiesOnTopOfPlatform(
        mover, deltaMoved, platformCollider, entitiesLayerMask, castResults, raise);
}
