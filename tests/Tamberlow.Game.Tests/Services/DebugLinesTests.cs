/*
 * Checks the lines drawn over a level for debugging, by comparing the strokes of the current frame
 * with the bodies and vision of the entities they describe. Strokes are told apart by colour
 * alone, so the helpers filter by colour and the tests then look for ends that lie in or around a
 * known body. Type switches the lines through the console as a developer would, and a step must
 * follow to draw a frame in the new state.
 */
namespace Tamberlow.Game.Tests.Services;

public sealed class DebugLinesTests
{
    /// <summary>
    /// A span cannot be captured by a lambda, so the queries below copy it to an array first.
    /// </summary>
    private static ReadOnlySpan<DebugLines.Stroke> Lines => DebugLines.Current.Lines;

    [Fact]
    public void TheConsoleWordShowsEveryEntitysLinesInALevelAndTypedAgainHidesThem()
    {
        using var game = GameRun.Boot().StartLevel(1, 1).Run(1);
        var hero = game.Hero;
        var foes = game.FindAll<NpcEntity>().Where(foe => foe.IsLive).ToList();
        Assert.NotEmpty(foes);
        game.Step();
        Assert.True(Lines.IsEmpty);

        Type(game, "lines");
        Assert.EndsWith("Debug lines: True\n", DebugConsoleManager.Me!.LogText);
        game.Press(Key.Escape).Step();

        // The hero's body and legs, where he stands; his ground rays, which meet the floor under his feet.
        var body = hero.Movement.Collider2d.Bounds;
        // Other entities have collider lines too, so only ends within the hero's body count. The
        // margin of 0.01 keeps ends on the very edge from being lost to rounding.
        Assert.Equal(
            Corners(body),
            Corners(Ends(GizmoColors.Collider).Where(end => body.Grown(0.01f).Contains(end)).Distinct()));
        var legs = Ends(GizmoColors.LegBox).Where(end => body.Grown(0.01f).Contains(end)).ToList();
        Assert.Equal(body.Min.Y, legs.Min(end => end.Y), 0.01f);
        // The leg box covers the lowest quarter of the body: for a body 2 high it would end 0.5
        // above the feet.
        Assert.Equal(body.Min.Y + body.Height / 4, legs.Max(end => end.Y), 0.01f);
        // A ground ray starts inside the body above the feet and ends at most 0.1 below them.
        Assert.Contains(Strokes(GizmoColors.RayHit), ray => ray.From.Y > hero.Position.Y && ray.To.Y <= hero.Position.Y
            && MathF.Abs(ray.To.Y - hero.Position.Y) < 0.1f && body.Contains(ray.From));
        Assert.NotEmpty(Strokes(GizmoColors.DetectionBox));

        // Each foe's vision circle, round its eyes, and its rays from its own body.
        foreach (var foe in foes.Where(foe => foe.IsLive))
        {
            var target = foe.NpcEntityTarget;
            var eyes = foe.Position + target.VisionRangeOffset;
            // A stroke of the circle starts on its rim, so its distance from the eyes must equal
            // the range, to within 0.01.
            Assert.Contains(
                Strokes(GizmoColors.Vision),
                stroke => MathF.Abs(Vector2.Distance(stroke.From, eyes) - target.VisionRange) < 0.01f);
            var foeBody = foe.Movement.Collider2d.Bounds;
            Assert.Contains(Strokes(GizmoColors.RayClear).Concat(Strokes(GizmoColors.RayHit)), ray => foeBody.Contains(ray.From));
        }

        Type(game, "lines");
        game.Press(Key.Escape).Step();
        Assert.True(Lines.IsEmpty);

        // One kind's rays can be asked for alone, as while tuning its template.
        var watched = foes.First(foe => foe.IsLive);
        // The lines are switched off for all at this point, so whatever is drawn next comes from
        // this one flag.
        watched.Movement.ShouldDrawDebugLines = true;
        game.Step();
        var watchedBody = watched.Movement.Collider2d.Bounds;
        // Needed before the next check, which would pass on an empty list.
        Assert.NotEmpty(Lines.ToArray());
        Assert.All(Lines.ToArray(), ray => Assert.True(watchedBody.Contains(ray.From), $"A ray from {ray.From}."));
    }

    private static void Type(GameRun game, string command)
    {
        // The whole unlock sequence is typed on each call, because the callers leave the console
        // with Escape.
        foreach (var key in DebugConsoleManager.Me!.UnlockKeys.Append(Key.I))
            game.Press(key);
        Assert.True(DebugConsoleManager.Me!.ContainerGo.ActiveSelf);
        game.Host.Input.Type(command);
        game.Step().Press(Key.Enter);
    }

    private static List<DebugLines.Stroke> Strokes(Color color) =>
        [.. Lines.ToArray().Where(stroke => stroke.Color == color)];

    private static IEnumerable<Vector2> Ends(Color color) =>
        Strokes(color).SelectMany(stroke => (Vector2[])[stroke.From, stroke.To]);

    private static List<Vector2> Corners(Rect box) =>
        Corners([box.Min, box.Max with { X = box.Min.X }, box.Max, box.Min with { X = box.Max.X }]);

    /// <summary>
    /// Sorting by X, then Y, makes two sets of corners equal whatever order their strokes were
    /// drawn in.
    /// </summary>
    private static List<Vector2> Corners(IEnumerable<Vector2> points) => [.. points.OrderBy(p => p.X).ThenBy(p => p.Y)];
}
