namespace Tamberlow.Game.Level;

/// <summary>Throws the hero high into the air when he touches it.</summary>
public sealed class Spring : Component
{
    public required SpriteAnimator SpriteAnimator;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Utils.IsPlayer(other, out var hero) && hero.Movement is PlayerEntityMovement movement)
        {
            movement.SpringJump();
            SpriteAnimator.ForcePlay("Trigger", loop: false, startFrame: 0);
            Utils.PlaySfx("SpringWood");
        }
    }
}
