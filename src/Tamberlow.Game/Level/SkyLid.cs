namespace Tamberlow.Game.Level;

/// <summary>An unseen ceiling just over the map. The hero climbs any wall, and would leave by an open sky.</summary>
public sealed class SkyLid : Component
{
    private const float Thickness = 2;

    public required CameraBounds Map;

    protected override void OnStart()
    {
        var area = Map.Bounds;
        SceneObject.Position = new Vector2(area.Center.X, area.Max.Y + Thickness / 2);
        Require<BoxCollider>().Size = new Vector2(area.Width, Thickness);
    }
}
