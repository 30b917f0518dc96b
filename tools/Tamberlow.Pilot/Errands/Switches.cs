namespace Tamberlow.Pilot.Errands;

/// <summary>The level's levers, plates and blocks, as errands that open its barriers.</summary>
internal sealed class Switches(SceneObject level, Scout scout, Sword sword)
{
    private readonly List<InteractableEntity> all = level.GetAllInChildren<InteractableEntity>();

    /// <summary>Opens for good what is shut. That never does harm, so a player does it on coming by.</summary>
    public IEnumerable<Errand> Openers()
    {
        var portals = level.GetAllInChildren<TeleportationPortal>();
        var barriers = scout.Features
            .Where(feature => feature is { Barrier: not 0 } and not LeverDeck { IsManual: true });
        foreach (var barrier in barriers)
        {
            foreach (var lever in LeversOf(barrier))
            {
                yield return new Strike("the lever", lever, scout.Course, sword)
                {
                    Until = () => barrier.Opened == barrier.Barrier,
                };
            }
        }

        var blocks = scout.Features.FindAll(feature => feature.Role == Role.Block);
        foreach (var plate in all.Where(one => one.TriggerType == InteractableEntity.TriggerTypes.Collision
            && one.Target is InteractableBarDoor or InteractablePlatform))
        {
            var push = blocks.Select(block => new Push(block.Collider, plate, scout.Course, portals))
                .Where(tried => tried.Way != 0 || tried.IsDone)
                .MinBy(tried => Vector2.Distance(tried.Subject.Position, plate.Position));
            if (push is null)
                continue;

            blocks.RemoveAll(block => block.Collider == push.Subject);
            yield return push;
        }
    }

    /// <summary>
    /// Ways to start a lift that is among the barriers: from on board if that can be done, or else to call it.
    /// </summary>
    public IEnumerable<Errand> Starters(ulong barriers) =>
        from lift in scout.Features.OfType<LeverDeck>()
        where lift.IsManual && (lift.Barrier & barriers) != 0
        from isAboard in (bool[])[true, false]
        from lever in LeversOf(lift)
        select new Strike("the lift's lever", lever, scout.Course, sword)
        {
            Until = () => lift.IsMoving,
            From = isAboard ? ghost => lift.Now.Spans(ghost.X) && Math.Abs(lift.Now.Top - ghost.Y) < 0.5f : null,
        };

    public bool IsLiftMoving =>
        scout.Features.Exists(feature => feature is LeverDeck { IsManual: true, IsMoving: true });

    private IEnumerable<InteractableEntity> LeversOf(Feature worked) => all.Where(one =>
        one.TriggerType == InteractableEntity.TriggerTypes.Attack
        && one.Target?.SceneObject == worked.Collider.SceneObject);
}
