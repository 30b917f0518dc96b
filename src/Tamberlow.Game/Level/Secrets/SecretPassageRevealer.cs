namespace Tamberlow.Game.Level;

/// <summary>An unseen area that tells the hero, once, that he has found a hidden way.</summary>
public sealed class SecretPassageRevealer : Component
{
    private bool isFirstEntry = true;

    public TileMap? SecretTilemap { get; private set; }

    public void Initialize()
    {
        SecretTilemap = Get<TileMap>();
        SecretRevealer.SetAlpha(SecretTilemap, 0);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isFirstEntry)
        {
            isFirstEntry = false;
            SecretRevealer.Announce("Secret Passage!");
        }
    }
}
