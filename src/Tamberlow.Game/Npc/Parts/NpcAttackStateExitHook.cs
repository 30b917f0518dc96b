namespace Tamberlow.Game.Npc;

/// <summary>Makes the view forget an attack clip once the animator leaves it, so that it can be played again.</summary>
public sealed class NpcAttackStateExitHook : EntityComponentBase
{
    public string[] AttackStates = [];

    protected override void OnCreate() => Require<Animator>().StateExited += OnStateExited;

    private void OnStateExited(string state)
    {
        // When another clip took over, that one is the last played, and forgetting it would restart it.
        if (AttackStates.Contains(state) && NpcEntity.NpcEntityView.IsLastAnim(state))
            NpcEntity.NpcEntityView.ResetLastAnimPlayed();
    }
}
