/*
 * Applies a pickup to the entity according to its ItemType, and answers true when something was
 * used up. Healing passes on the answer of Heal, while the other four kinds go to the GameManager
 * and count as done.
 */
namespace Tamberlow.Game.Data;

/// <summary>A heart, coin, Quorb, crown or measure of mana: used up when it is picked up.</summary>
public sealed class ItemConsumableSO : ItemSO
{
    public float Value { get; set; }

    public override bool PerformAction(Entity entity)
    {
        // The cast drops the fraction, so a Value of 2.9 gives 2.
        var amount = (int)Value;
        switch (ItemType)
        {
            case ItemTypes.Health:
                return entity.Health.Heal(amount);
            case ItemTypes.Coin:
                GameManager.Me.AddCoinsCurrentLevel(amount, entity);
                return true;
            case ItemTypes.Quorb:
                GameManager.Me.AddQuorbsCurrentLevel(amount, entity);
                return true;
            case ItemTypes.Crown:
                GameManager.Me.AddCrownsCurrentLevel(amount, entity);
                return true;
            case ItemTypes.Mana:
                GameManager.Me.AddPlayerMana(amount);
                return true;
            // An item of another type does nothing and answers false.
            default:
                return false;
        }
    }
}
