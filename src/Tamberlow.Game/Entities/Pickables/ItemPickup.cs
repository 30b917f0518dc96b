namespace Tamberlow.Game.Entities;

/// <summary>The pickup rule that dropped and floating items share.</summary>
internal static class ItemPickup
{
    /// <summary>Seconds after an item appears during which nobody can take it.</summary>
    public const float Delay = 1;

    private const float ReasonTextHeight = 1;

    /// <summary>Does the item's action with its sound and effect; false when the action failed.</summary>
    public static bool Use(ItemSO item, Entity taker, Vector2 position, Collider? itemCollider)
    {
        var succeeded = item.PerformAction(taker);
        if (!succeeded && !string.IsNullOrWhiteSpace(item.PerformActionUnsuccessfulReason))
        {
            var height = (itemCollider?.Bounds.Height ?? 0) + ReasonTextHeight;
            Utils.ShowInfoText(position.AddY(height), item.PerformActionUnsuccessfulReason);
        }

        Utils.PlaySfx(item.PeformActionSfx);
        Utils.PlayVfx(item.PerformActionVfx, position);
        return succeeded;
    }
}
