namespace Tamberlow.Game.Data;

/// <summary>A look for the hero. Its Name picks the sprites; players see its display name.</summary>
public sealed class ItemSkinSO : ItemSO
{
    public string SkinDisplayName = "";

    public override bool PerformAction(Entity entity) => false;
}
