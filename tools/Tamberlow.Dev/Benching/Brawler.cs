namespace Tamberlow.Dev.Benching;

/// <summary>A player who only runs at the nearest foe and strikes: cheap, and enough for blows and deaths.</summary>
/// <remarks>It plans nothing, so that what a frame costs is the game's own work.</remarks>
public sealed class Brawler : Component
{
    private const int FramesBetweenLooks = 15;
    private const int FramesBetweenSwings = 8;
    private const float StrikingReach = 2.5f;
    private const float StandingDistance = 0.8f;
    private const float StuckDistance = 0.2f;

    private InputState input = null!;
    private NpcEntity? foe;
    private Vector2 lastLookPlace;

    protected override void OnStart() => input = Stage.Current.Service<InputState>();

    protected override void OnUpdate()
    {
        if (!GameManager.Me.IsGameActive || PlayerManager.Me.SinglePlayerEntity is not { } hero)
            return;

        if (Clock.Frame % FramesBetweenLooks == 0)
        {
            // Against a wall or a ledge, a jump gets the hero on.
            bool isStuck = Vector2.Distance(hero.Position, lastLookPlace) < StuckDistance && foe is not null;
            input.SetAction("Jump", isStuck ? 1 : 0);
            lastLookPlace = hero.Position;
            foe = Nearest(hero.Position);
        }

        if (foe is null || !foe.Exists() || !foe.SceneObject.IsActive || foe.Health.IsDead)
        {
            input.SetAction("Move Horizontal", 0);
            input.SetAction("Attack", 0);
            return;
        }

        var toFoe = foe.Position - hero.Position;
        input.SetAction("Move Horizontal", MathF.Abs(toFoe.X) > StandingDistance ? MathF.Sign(toFoe.X) : 0);
        bool swings = toFoe.Length() < StrikingReach && Clock.Frame / FramesBetweenSwings % 2 == 0;
        input.SetAction("Attack", swings ? 1 : 0);
    }

    private static NpcEntity? Nearest(Vector2 place) => Stage.Current.FindAll<NpcEntity>()
        .Where(npc => !npc.Health.IsDead)
        .MinBy(npc => Vector2.DistanceSquared(npc.Position, place));
}
