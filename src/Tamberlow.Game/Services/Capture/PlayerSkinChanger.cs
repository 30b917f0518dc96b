namespace Tamberlow.Game.Services;

/// <summary>Puts a skin on a playable hero in a screenshot scene.</summary>
public sealed class PlayerSkinChanger : Component
{
    public string? Skin;
    public SceneObject? PlayerGo;

    public void ChangeSkin()
    {
        if (!string.IsNullOrWhiteSpace(Skin))
            PlayerGo?.Get<PlayerEntity>()?.Skin?.ChangeSkin(Skin);
    }

    protected override void OnStart() => ChangeSkin();
}
