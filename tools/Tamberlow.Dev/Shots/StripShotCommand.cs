/*
 * Draws motion as rows of pictures, one row for each chosen clip, or a single row when the
 * template has no animator. Draw makes a Take for each row and Film plays it twice, first to
 * measure and then to shoot. Each playing builds its own Studio, so the second starts afresh and
 * both must go through the same steps.
 */
using Tamberlow.Bake.Drawing;
using Tamberlow.Bake.Sheets;

namespace Tamberlow.Dev.Shots;

/// <summary><c>./dev shot strip</c>: motion laid out from left to right.</summary>
public sealed class StripShotCommand : ShotCommand
{
    private const int DefaultZoom = 4;
    private const int Gap = 2;

    private readonly Option<string[]> clips = new("--clip")
    {
        Description = "The clips to show; by default all of the rig's.",
        AllowMultipleArgumentsPerToken = true,
    };

    private readonly Option<int> frames = new("--frames")
    {
        Description = "Pictures in a row.",
        DefaultValueFactory = _ => 8,
    };

    private readonly Option<float?> seconds = new("--seconds")
    {
        Description = "The time that a row covers; by default its clip's length, or half a second.",
    };

    public StripShotCommand()
        : base("strip", "A row of pictures for each clip of a rig, or for the life of an effect or a ragdoll.")
    {
        Add(clips);
        Add(frames);
        Add(seconds);
    }

    protected override Picture Draw(ContentLibrary library, List<string> keys, int? zoom, ParseResult arguments)
    {
        // A count of zero or less becomes one, as Film needs at least one picture to measure and
        // to size its row.
        int count = Math.Max(1, arguments.GetValue(frames));
        return Page(library, keys, key =>
        {
            var animator = new Studio(library, key).Subject.GetInChildren<Animator>();
            // The null stands for a row without a clip, which is how effects and ragdolls are
            // filmed: they simply run.
            string?[] shown = animator is null ? [null] : [.. Chosen(animator, arguments.GetValue(clips) ?? [])];
            return
                from clip in shown
                let take = new Take(library, key, clip, count, arguments.GetValue(seconds))
                select ContactSheet.Labelled(Film(take, zoom ?? DefaultZoom), $"{key} {clip}");
        });
    }

    /// <summary>
    /// Names that the animator has no state for are dropped without a word; if none is left, the
    /// key adds no row.
    /// </summary>
    private static IEnumerable<string> Chosen(Animator animator, string[] wanted) =>
        wanted.Length > 0 ? wanted.Where(animator.HasState) : animator.Clips.Clips.Keys.Where(animator.HasState);

    /// <summary>
    /// One area serves the whole row, so the subject moves within its frame instead of the frame
    /// following it. Pictures 40 wide give a step of 42, and eight of them a row of 336, with a gap
    /// after the last too.
    /// </summary>
    private static Picture Film(Take take, int zoom)
    {
        // It is played twice: the first time finds a frame that holds all of the motion.
        var area = take.Play(studio => studio.Bounds).Aggregate((a, b) => a.Union(b));
        var pictures = take.Play(studio => studio.Shoot(area, zoom));
        int step = pictures[0].Width + Gap;
        var row = new Picture(step * pictures.Count, pictures[0].Height);
        foreach (var (index, picture) in pictures.Index())
            row.Stamp(picture, index * step, 0);
        return row;
    }

    private sealed record Take(ContentLibrary Library, string Key, string? Clip, int Frames, float? Seconds)
    {
        private const float DefaultSeconds = 0.5f;

        /// <summary>
        /// Looks at the subject before each step of time, so the first look sees the start. Half a
        /// second in 8 frames is seen at 0, 0.0625 and so on up to 0.4375, never at its very end.
        /// </summary>
        public List<T> Play<T>(Func<Studio, T> look)
        {
            var studio = new Studio(Library, Key);
            var animator = studio.Subject.GetInChildren<Animator>();
            if (Clip is not null)
                animator!.Play(Clip);
            // Read after Play, so that the current clip is the one asked for.
            float length = Seconds ?? animator?.CurrentClip?.Length ?? DefaultSeconds;

            var seen = new List<T>();
            for (int frame = 0; frame < Frames; frame++)
            {
                // Posing by time puts the clip at its exact share of the length, while Run can
                // only advance by whole frames.
                if (Clip is not null)
                    animator!.Pose(Clip, length * frame / Frames);
                seen.Add(look(studio));
                studio.Run(length / Frames);
            }

            return seen;
        }
    }
}
