using System.Diagnostics.CodeAnalysis;

namespace Tamberlow.Game.Core;

/// <summary>What becomes of an object that the pool delivers, possibly frames after it was asked for.</summary>
public static class LevelArrivals
{
    /// <summary>
    /// Makes the object part of the current dungeon. False when the pool brought none, or when the level or the
    /// requester has gone meanwhile; the object then goes back to the pool.
    /// </summary>
    public static bool Adopt(
        this LevelManager level, [NotNullWhen(true)] SceneObject? go, SceneObject? requester = null)
    {
        if (go == null)
            return false;

        if (!level.HasLoadedDungeon() || (requester != null && !requester.Exists()))
        {
            Utils.ReturnToPool(go);
            return false;
        }

        level.OnDungeonObjectLoaded(go);
        return true;
    }
}
