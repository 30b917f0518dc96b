namespace Tamberlow.Game.Level;

/// <summary>How the hero and enemies are carried by whatever moves under their feet.</summary>
internal static class Riders
{
    public const int MostRiders = 10;
    public const int AfterEntities = 50;
    public const float UsualRaise = 0.5f;

    /// <summary>The hero's feet stay this far inside the platform, which keeps his ground probe in contact.</summary>
    private const float FootDepth = 0.0375f;

    /// <summary>
    /// The hero's outer ground rays are this far inside his collider; an enemy has only the middle one.
    /// </summary>
    private const float FootInset = 0.2f;

    private const float ProbeSize = 0.1f;
    private const float LowestLift = 0.06f;
    private const float HighestLift = 0.35f;

    private static readonly Collider[] Underfoot = new Collider[2];

    public static LayerMask Mask() => LayerMask.Of(C.LAYER_PLAYER, C.LAYER_ENEMY);

    public static void Carry(Collider found, Collider platform, float top, Vector2 deltaMoved)
    {
        if (Utils.IsPlayer(found, out var hero))
        {
            if (hero.Movement is PlayerEntityMovement { OnGround: true, IsJumpingDownOneway: false } movement
                && !IsOnOtherGround(movement, found.Bounds.Width - (2 * FootInset), platform, top))
            {
                hero.SceneObject.Position = new Vector2(hero.Position.X + deltaMoved.X, top - FootDepth);
                movement.EntityMovedByPlatform();
            }
        }
        else if (found.Get<NpcEntity>() is { Movement: { OnGround: true } legs } npc
            && !IsOnOtherGround(legs, ProbeSize, platform, top))
        {
            npc.SceneObject.Position += deltaMoved;
        }
    }

    /// <summary>
    /// Someone who stands on a ledge beside the platform, or on the floor under it, is not dragged into that ground.
    /// He is a rider only once the platform rises just under his feet.
    /// </summary>
    private static bool IsOnOtherGround(SimpleEntityMovement movement, float stance, Collider platform, float top)
    {
        var feet = movement.Position;
        if (top - feet.Y is > LowestLift and < HighestLift)
            return false;

        var count = Query.Box(feet, new Vector2(stance, ProbeSize), 0, movement.SolidOnewayLayerMask, Underfoot);
        var isOnOther = count > 1 || (count == 1 && Underfoot[0] != platform);

        // The buffer outlives the level; what it met must not.
        Array.Clear(Underfoot);
        return isOnOther;
    }
}
