/*
 * Gives a physics test its own HeadlessHost and short helpers to fill it. The test runner makes a
 * new instance for each test, so the host is fresh while the static content library is shared. The
 * helpers take no host and put their objects on the current stage, so they must run while a host
 * is alive.
 */
using Tamberlow.Engine.Hosting;

namespace Tamberlow.Engine.Tests.Physics;

/// <summary>An empty stage with the game's own layers and physics settings.</summary>
public abstract class PhysicsScene : IDisposable
{
    private static readonly ContentLibrary Library = new([ContentFolder.Path]);

    protected HeadlessHost Host { get; private set; } = new(Library);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The layer also serves as the object's name, and x and y are relative to the parent if there
    /// is one.
    /// </summary>
    protected static SceneObject Place(string layer, float x, float y, SceneObject? parent = null) =>
        new(layer, parent) { Layer = Layers.Index(layer), LocalPosition = new Vector2(x, y) };

    protected static BoxCollider Box(string layer, float x, float y, float width = 1, float height = 1)
    {
        var box = Place(layer, x, y).Add<BoxCollider>();
        box.Size = new Vector2(width, height);
        return box;
    }

    /// <summary>A tile map whose bottom left corner is the origin.</summary>
    protected static TileMapCollider Tiles(string layer, params string[] rows)
    {
        var map = Place(layer, 0, 0);
        map.Add<TileMap>().Rows = rows;
        return map.Add<TileMapCollider>();
    }

    protected static RigidBody Coin(float x, float y, Vector2 velocity = default)
    {
        var coin = Place("Items", x, y);
        var body = coin.Add<RigidBody>();
        body.Velocity = velocity;
        coin.Add<CircleCollider>().Radius = 0.2f;
        return body;
    }

    /// <summary>
    /// Objects from before the call belong to the disposed host and must not be used afterwards.
    /// </summary>
    protected void Restart()
    {
        Host.Dispose();
        Host = new HeadlessHost(Library);
    }
}
