namespace Tamberlow.Pilot.Errands;

/// <summary>Getting a foe, a crate or a lever within reach of the sword, which then swings by itself.</summary>
internal sealed class Strike(string name, SimpleEntity victim, Course course, Sword sword)
    : Errand(name, victim.Collider2d!, course)
{
    public SimpleEntity Victim { get; } = victim;

    /// <summary>For a lever, which outlasts the blow.</summary>
    public Func<bool>? Until { get; init; }

    /// <summary>Where the hero must be to strike, if it matters.</summary>
    public Func<Ghost, bool>? From { get; init; }

    public override bool IsDone => Until?.Invoke() ?? (base.IsDone || Victim.Health.IsDead);

    public override int FramesNeeded => From is null ? 4 : 0;

    // The sword cuts through walls, but a chest only counts as found once the hero is in its room.
    public override bool IsMetBy(in Ghost ghost) =>
        sword.AimAt(Target, ghost) is not null && From?.Invoke(ghost) != false
        && (Victim is not CrateBase || IsInSightOf(ghost));
}
