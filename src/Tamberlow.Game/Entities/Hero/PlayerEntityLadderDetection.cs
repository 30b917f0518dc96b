/*
 * Turns trigger contacts into SetOnLadder calls on the entity's movement. Both callbacks go
 * through Report, which drops colliders on other layers by the mask that OnCreate builds.
 */
namespace Tamberlow.Game.Entities;

/// <summary>Tells the hero's movement when he reaches and leaves a ladder.</summary>
public class PlayerEntityLadderDetection : EntityComponentBase
{
    private LayerMask ladderMask;

    protected override void OnCreate() => ladderMask = LayerMask.Of(C.LAYER_LADDER);

    protected override void OnTriggerEnter(Collider other) => Report(other, onLadder: true);

    protected override void OnTriggerExit(Collider other) => Report(other, onLadder: false);

    private void Report(Collider other, bool onLadder)
    {
        if (ladderMask.Contains(other.SceneObject.Layer))
            Entity.Movement.SetOnLadder(onLadder);
    }
}
