namespace Tamberlow.Game.Npc;

/// <summary>A placeholder in a level that fetches one object from the pool, sets it up and removes itself.</summary>
public abstract class SpawnerBase : Component
{
    private const string AppearVfx = "Particles/Death_Enemy_New";
    private const float AppearVfxHeight = 1.2f;

    protected abstract string Key { get; }

    protected override void OnStart()
    {
        Get<SpriteRenderer>()?.Destroy();
        Utils.GetObjectFromPool(Key, Position, OnLoaded);
    }

    protected abstract void SetUp(SceneObject spawned);

    protected static void PuffSmoke(SceneObject spawned) =>
        Utils.PlayVfx(AppearVfx, spawned.Position.AddY(AppearVfxHeight));

    private void OnLoaded(SceneObject? spawned)
    {
        if (LevelManager.Me.Adopt(spawned, requester: SceneObject))
            SetUp(spawned);
        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }
}
