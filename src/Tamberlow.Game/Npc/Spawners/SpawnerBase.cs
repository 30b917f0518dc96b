namespace Tamberlow.Game.Npc;

/// <summary>A placeholder in a level that fetches one object from the pool, sets it up and removes itself.</summary>
public abstract class SpawnerBase : Component
{
    protected abstract string Key { get; }

    protected override void OnStart()
    {
        Get<SpriteRenderer>()?.Destroy();
        Utils.GetObjectFromPool(Key, Position, OnLoaded);
    }

    protected abstract void SetUp(SceneObject spawned);

    private void OnLoaded(SceneObject? spawned)
    {
        if (LevelManager.Me.Adopt(spawned, requester: SceneObject))
            SetUp(spawned);
        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }
}
