namespace Tamberlow.Game.UI;

/// <summary>Halves a picture that is taller than the room it has. Any size between would distort its pixels.</summary>
public sealed class UIHalveWhenCramped : Component
{
    public required UiRect Room;
    public float NeededHeight;

    protected override void OnLateUpdate() =>
        SceneObject.LocalScale = new Vector2(Room.Size.Y < NeededHeight ? 0.5f : 1);
}
