namespace Tamberlow.Game.Npc;

/// <summary>Tells a held weapon to draw just under the topmost of the listed sprites.</summary>
public sealed class NpcEntitySpriteSorter : EntityComponentBase
{
    public int HighestSortOrder = 20;
    public SpriteRenderer[]? Sprites;

    public override void Initialize() => SetHighestSortOrder();

    public void SetHighestSortOrder()
    {
        if (Sprites != null)
            HighestSortOrder = Sprites.Select(sprite => sprite.SortingOrder).Append(0).Max();
    }

    public int GetWeaponSortOrder() => HighestSortOrder - 1;
}
