namespace Tamberlow.Game.Entities;

/// <summary>A crate or a hidden treasure chest: it breaks after a number of hits and counts on the HUD.</summary>
public sealed class CrateEntity : CrateBase
{
    private static readonly Vector2 DebrisOffset = new(0, 0.1f);

    public int NumHitsToDie = 2;
    public bool IsHiddenTreasureCrate;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (IsHiddenTreasureCrate)
            GameManager.Me.AddTreasureChestsTotalCurrentLevel();
        else
            GameManager.Me.AddCratesTotalCurrentLevel();
    }

    public void SpawnDebris() => DamageRandomDebris?.SpawnObjects(Position, DebrisOffset);

    protected override void OnHit(int hitsTaken)
    {
        if (hitsTaken < NumHitsToDie)
        {
            SpawnDebris();
            return;
        }

        if (IsHiddenTreasureCrate)
            GameManager.Me.AddTreasureChestsCurrentLevel();
        else
            GameManager.Me.AddCratesCurrentLevel();
        Kill();
    }
}
