/*
 * Checks how map text in YAML becomes a level, and how a faulty row is reported. Both tests append
 * a map to the shared Legend and hand the result to a Scratch, which writes it to test.yaml.
 */
namespace Tamberlow.Engine.Tests.Tiles;

public sealed class LevelGridTests
{
    private const string Legend = """
        Block: { abstract: true, params: { height: 0 }, Probe: { Number: $height } }
        Level:
          legend:
            "#": { tiles: Ground, solid: true }
            ":": { tiles: Back, spreads: true }
            G: { use: Block, stretch: true }
            L: { Probe: { Target: G } }

        """;

    [Fact]
    public void BlocksJoinIntoOneMapWhoseObjectsStandInTheirCellsAndFindTheNearestTarget()
    {
        using var scratch = new Scratch(Legend + """
              map:
                - |
                  G...
                  G...
                  ####
                - |
                  ::::G
                  :L::.
                  #####
            """);

        var level = scratch.Host.Spawn("Level");

        var probes = level.GetAllInChildren<Probe>();
        // The blocks are 4 and 5 wide, so the second starts at x = 4 and its G in column 4 stands
        // at 8.5. The two stacked Gs become one object of height 2.
        Assert.Equal(
            [(new Vector2(0.5f, 1), 2f), (new Vector2(8.5f, 2), 1f), (new Vector2(5.5f, 1), 0f)],
            probes.Select(probe => (probe.Position, probe.Number)));
        // L at x = 5.5 is 3 away from this G and 5 from the other.
        Assert.Same(probes[1].SceneObject, probes[2].Target);
        Assert.True(level.Child("Back")!.Require<TileMap>().IsFilled(5, 1));
        Assert.False(level.Child("Back")!.Require<TileMap>().IsFilled(0, 1));
        Assert.Equal(new Rect(0, 0, 9, 3), level.Child("CameraBoundary")!.Require<CameraBounds>().Bounds);
    }

    [Theory]
    [InlineData("##", "content/test.yaml:10: this row is 2 wide")]
    [InlineData("#?#", "content/test.yaml:10: the legend has no '?'")]
    public void ABadRowIsReportedWithItsLine(string row, string message)
    {
        using var scratch = new Scratch(Legend + $"  map: |\n    ...\n    {row}\n");

        Assert.StartsWith(message, Assert.Throws<ContentException>(() => scratch.Library.Check("Level")).Message);
    }
}
