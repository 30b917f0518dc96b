/*
 * Lists the bakers in the order they run, ending with sprites of the test room, whose folder
 * serves as a repository root without painters.
 */
namespace Tamberlow.Bake;

/// <summary>Every kind of thing that is baked.</summary>
public static class Bakers
{
    public static IReadOnlyList<Baker> All(Repository repository) =>
    [
        new SpriteBaker(repository, Painter.FindAll()),
        new EffectBaker(repository),
        new MusicBaker(repository),
        new SpriteBaker(new Repository(Path.Combine(repository.Root, "tests", "Tamberlow.Window.Tests", "Room")), []),
    ];
}
