namespace Tamberlow.Game.Npc;

/// <summary>Summons a list of enemies one by one, to either side of the boss.</summary>
public sealed class SpawnEntities_WizardPrince : BossAbility
{
    public float Delay = 0.5f;
    [TemplateKey] public string[] EnemyAddressables = [];

    [Setting] private int[] spawnOffsets = [-2, 2];

    public SpawnEntities_WizardPrince() => Summons = new Summons(this, "SpawnEntities");

    public Summons Summons { get; }

    public override void Initialize(AbilityBoss boss)
    {
        base.Initialize(boss);
        Summons.Clear();
        Summons.StartIn(Delay);
        IsDone = EnemyAddressables.Length == 0;
    }

    public override void UpdateAbility()
    {
        if (Summons.TryTakeTurn(EnemyAddressables.Length, Delay, out var turn))
            SpawnEnemy(turn);
        IsDone |= Summons.HaveAllArrived(EnemyAddressables.Length);
    }

    private void SpawnEnemy(int turn)
    {
        // A boss with its back to the wall would bury the summon in it, where it could never be slain.
        var spot = Position.AddX(spawnOffsets[turn % spawnOffsets.Length]);
        Summons.Fetch(EnemyAddressables[turn], Utils.CheckSolidAtPos(spot + Direction.Up) ? Position : spot);
    }
}
