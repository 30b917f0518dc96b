namespace Tamberlow.Game.Level;

/// <summary>Kills the hero or an enemy that touches it. A hero who has won the level is spared.</summary>
public sealed class KillEntityOnTouch : Component
{
    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    protected override void OnTriggerStay(Collider other)
    {
        if (Utils.IsPlayerOrEnemy(other, out var entity) && !(entity.IsPlayer && GameManager.Me.IsLevelWon))
            entity.Kill();
    }
}
