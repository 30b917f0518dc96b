namespace Tamberlow.Game.UI;

/// <summary>Gives the button on the same object its click sound.</summary>
public sealed class UIButtonHelper : Component
{
    public void OnClick() => Utils.PlaySfx("ButtonPressed");

    protected override void OnCreate() => SceneObject.Require<Button>().Clicked += OnClick;
}
