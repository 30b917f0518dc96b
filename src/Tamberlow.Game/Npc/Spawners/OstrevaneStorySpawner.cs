/*
 * Supplies the key and the setup for SpawnerBase, which fetches the wizard and removes the spawner
 * afterwards.
 */
namespace Tamberlow.Game.Npc;

/// <summary>Places the wizard with something to say.</summary>
public sealed class OstrevaneStorySpawner : SpawnerBase
{
    [TemplateKey] public string OstrevaneStoryAddressable = "Characters/OstrevaneStory";
    public bool PlayVfx;
    public CharacterDialogsScriptableObject? DialogsSO;

    protected override string Key => OstrevaneStoryAddressable;

    protected override void SetUp(SceneObject spawned)
    {
        if (PlayVfx)
            LevelEffects.PuffOver(spawned.Position);
        spawned.Require<DialogNpcController>().DialogsSO = DialogsSO;
        var bob = spawned.Require<OscillatePositionSine>();
        // The bob is centred on the spawner's own position, and that has to be set before the
        // movement is switched on.
        bob.SetInitialPos(Position);
        bob.Enable(true);
    }
}
