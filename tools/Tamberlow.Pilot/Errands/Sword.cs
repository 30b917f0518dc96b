namespace Tamberlow.Pilot.Errands;

/// <summary>
/// The pilot's sword arm. It swings at whatever is in reach and deserves it, whatever the legs are doing.
/// </summary>
internal sealed class Sword(PlayerEntityCombat combat, Scout scout, List<InteractableEntity> levers)
{
    private const float SureHit = 0.2f;
    private const float ThrowRange = 9;
    private const int QuorbsKeptForBosses = 12;

    private readonly Box ahead = Reach(combat.HitBox);
    private readonly Box above = Reach(combat.HitBoxUp);

    /// <summary>The vertical control with which a swing hits the target, or null if none does.</summary>
    public sbyte? AimAt(in Box target, in Ghost ghost, float margin = SureHit)
    {
        var seen = target.Moved(-ghost.Position).Grown(-margin);
        if (ghost.Facing < 0)
            seen = seen with { Left = -seen.Right, Right = -seen.Left };
        return ahead.Overlaps(seen) ? 0 : above.Overlaps(seen) ? 1 : null;
    }

    public sbyte? Swing(PlayerEntity hero, Ghost ghost, Errand? errand)
    {
        var strike = errand as Strike;
        if (hero.IsDashing)
            return null;

        // A press in the middle of a swing waits for its end, and then strikes the way held by then.
        if (combat.MeleeAttackCooldownTimer > Clock.Time || hero.StateMachine.CurrentState == hero.MeleeAttackState)
        {
            return strike is { Victim: NpcEntity } && CanFollowUp(hero, ghost) && AimAt(strike.Target, ghost) == 0
                ? 0
                : null;
        }
        if (strike is { IsDone: false } && strike.IsMetBy(ghost))
            return AimAt(strike.Target, ghost);

        var aim = scout.Foes.Concat(scout.Shots.Where(shot => shot.IsDestroyable))
            .Select(foe => AimAt(Box.Of(foe.Collider2d!), ghost, margin: -SureHit))
            .FirstOrDefault(found => found is not null);
        if (aim is null)
            return null;
        return levers.Exists(lever => AimAt(Box.Of(lever.Collider2d!), ghost, -SureHit) == aim) ? null : aim;
    }

    /// <summary>Whether a Quorb thrown now would fly at the foe in hand, and at no lever.</summary>
    public bool Throws(PlayerEntity hero, Ghost ghost, Errand? errand)
    {
        if (errand is not Strike { Victim: NpcEntity foe } || hero.Combat.RangedAttackCooldownTimer > Clock.Time
            || GameManager.Me.QuorbsCurrentLevel <= (foe.IsBossNpc ? 0 : QuorbsKeptForBosses) || !ghost.IsStanding)
        {
            return false;
        }

        var line = new Box(ghost.X, ghost.Y + 1, ghost.X, ghost.Y + 1);
        line = line.Union(line.Moved(new Vector2(ghost.Facing * ThrowRange, 0)));
        return line.Overlaps(errand.Target) && !MightShootLever(ghost.Position);
    }

    /// <summary>A second press in the middle of a swing strikes again, and fires the weapon's special.</summary>
    private bool CanFollowUp(PlayerEntity hero, in Ghost ghost) =>
        hero.StateMachine.CurrentState == hero.MeleeAttackState && combat.IsPrimaryMeleeAttack
        && Clock.Time >= combat.MeleeAttackCooldownTimer - combat.MeleeAttackComboTime
        && !MightShootLever(ghost.Position);

    private bool MightShootLever(Vector2 from) =>
        levers.Exists(lever => Vector2.Distance(lever.Position, from) < 2 * ThrowRange);

    private static Box Reach(Collider? hitBox)
    {
        var box = (BoxCollider)hitBox!;
        return new Box(-box.Size.X / 2, -box.Size.Y / 2, box.Size.X / 2, box.Size.Y / 2).Moved(box.Offset);
    }
}
