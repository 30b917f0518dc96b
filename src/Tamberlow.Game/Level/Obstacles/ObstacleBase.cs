namespace Tamberlow.Game.Level;

/// <summary>A hazard that runs on its own clock, which it may stop while it is off screen.</summary>
public abstract class ObstacleBase : Component
{
    public bool CanUpdateIfInvisible = true;

    protected Collider? Collider2D { get; private set; }

    protected SpriteRenderer? SpriteRenderer { get; private set; }

    public bool CanUpdate() => CanUpdateIfInvisible || SpriteRenderer is not { IsVisible: false };

    protected override void OnCreate()
    {
        Collider2D = Get<Collider>();
        SpriteRenderer = GetInChildren<SpriteRenderer>();
    }
}
