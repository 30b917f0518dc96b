namespace Tamberlow.Game.Data;

/// <summary>A pet that follows the hero.</summary>
public sealed class ItemPetSO : ItemSO
{
    public override bool PerformAction(Entity entity) => false;
}
