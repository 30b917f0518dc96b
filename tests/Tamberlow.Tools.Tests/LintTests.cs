/*
 * Feeds the linter small faulty inputs and checks the wording and place of what it reports. Most
 * tests write files into a scratch folder, open it as content, laid over the real content where
 * templates are needed, and run the checks or inspect one level. The level tests draw their maps
 * as text, and one test judges the real campaign instead. Cases that must stay silent stand beside
 * those that must complain, so a check that reports too much fails as well.
 */
using System.Runtime.InteropServices;
using Tamberlow.Bake;
using Tamberlow.Dev.Lint;
using Tamberlow.Engine.Assets;
using Tamberlow.Engine.Hosting;
using Tamberlow.Game.Core;

namespace Tamberlow.Tools.Tests;

public sealed class LintTests
{
    private const string Yaml = "content/faulty.yaml";
    private const string Code = "src/Tamberlow.Game/Faulty.cs";
    private const string Texts = "content/Localization/localization.csv";

    [Theory]
    [InlineData(Yaml, "A:\n  SpriteRenderer: { Sprit: Icon }", "2", "Sprit")]
    [InlineData(Yaml, "A:\n  SpriteRenderer: { Sprite: Nothing }", "2", "Nothing")]
    [InlineData(Yaml, "A:\n  SimpleEntity: { DeathVfx: Particles/None }", "2", "no template 'Particles/None'")]
    [InlineData(Yaml, "A:\n  SimpleEntity: { DeathSfx: Nothing }", "2", "no sound 'Nothing'")]
    [InlineData(Code, "Use(\"Widgets/\" + name, \"Levels/{0}\", \"Particles/None\");", "1", "'Particles/None'")]
    [InlineData(Code, "Utils.PlaySfx(\"Nothing\", this);", "1", "no sound 'Nothing'")]
    [InlineData(Code, "// GetText(\"remark\")\nMe.GetLocalizedText(\"nothing\");", "2", "no text 'nothing'")]
    [InlineData(Code, "Words.Of(\"nothing\", coins);", "1", "no text 'nothing'")]
    [InlineData(Code, "const string TEXT_NONE = \"nothing\";", "1", "no text 'nothing'")]
    [InlineData(Code, "// Log.Error(\"aside\")\nLog.Warning(\"lost\");", "2", "engine's log")]
    [InlineData(Texts, "id;en;fr\nyes;Yes;", "2", "one text for each language")]
    [InlineData(Texts, "id;en;fr\nyes;Got {0} coins;Pièces reçues", "2", "fills in '' where English fills in '{0}'")]
    [InlineData(Texts, "id;en;fr\nyes;Yes;Oui \u0a85", "2", "no glyph")]
    [InlineData(Texts, "id;en;fr\nspare;Spare;De trop", "2", "nothing uses the text 'spare'")]
    public void AFaultIsReportedOnceAtItsLine(string file, string text, string line, string complaint)
    {
        using var scratch = new ScratchFolder();
        // Both files exist before the faulty text replaces one of them or joins them. The code
        // asks for the text 'yes', so that the localization rows about 'yes' do not earn a second
        // complaint for an unused text.
        scratch.Write(Yaml, "");
        scratch.Write(Code, "Ask(\"yes\");");
        scratch.Write(file, text);
        var library = GameApp.OpenContent(ContentFolder.Path, Path.Combine(scratch.Path, "content"));

        var faults = Linter.Run(new Repository(scratch.Path), library, Linter.Checks.Where(c => c is not BakingCheck));

        // Faults in other files are passed over, but a second one in the file under test fails the
        // row.
        string fault = Assert.Single(faults, fault => fault.StartsWith(file, StringComparison.Ordinal));
        Assert.StartsWith($"{file}:{line}: ", fault);
        Assert.Contains(complaint, fault);
    }

    [Theory]
    [InlineData(0, "silent")]
    [InlineData(short.MaxValue, "clipped")]
    public void ASilentOrClippedSoundIsReported(short level, string complaint)
    {
        using var scratch = new ScratchFolder();
        byte[] wave = File.ReadAllBytes(Path.Combine(ContentFolder.Path, "audio/Sfx/Jump.wav"));
        // The good copy must be on disk before the next step, which overwrites the samples in the
        // same array.
        File.WriteAllBytes(scratch.Write("content/audio/Good.wav", ""), wave);
        // The first 44 bytes, the header of a plain wave file, stay as they are; the rest is
        // filled as 16-bit samples, with zero for silence or 32767 for clipping.
        MemoryMarshal.Cast<byte, short>(wave.AsSpan(44)).Fill(level);
        File.WriteAllBytes(scratch.Write("content/audio/Bad.wav", ""), wave);

        var faults = Linter.Run(new Repository(scratch.Path), WorkingCopy.Library(), [new ClipCheck()]);

        // Comparing the whole list also proves that Good.wav draws no complaint.
        Assert.Equal([$"content/audio/Bad.wav: it is {complaint}"], faults);
    }

    /// <summary>
    /// The arena lies between the brackets, at columns 5 and 27 of the map. The gap at columns 14
    /// and 15 is above it and counts as open, while the gap at columns 1 to 3 is outside it and
    /// does not.
    /// </summary>
    [Theory]
    [InlineData("##############################", false)]
    [InlineData("##############..##############", true)]
    [InlineData("#...##########################", false)]
    public void ABossArenaWithoutARoofIsReported(string topRow, bool isOpen)
    {
        using var scratch = new ScratchFolder();
        // A wall, 28 cells of air and a wall make 30 columns, the width of the other rows; the
        // four spaces keep the row inside the YAML block.
        string air = "\n    #" + new string('.', 28) + "#";
        scratch.Write(Yaml, "Fixtures/Lint.Arena:\n  base: Levels/Mossgate\n  legend:\n    O: { use: Lairs/Ogre }\n"
            + "  map: |\n    " + topRow + string.Concat(Enumerable.Repeat(air, 7))
            + "\n    #....[.....................].#\n    #.@..[..........O..........]E#\n    ##############################\n");
        var library = GameApp.OpenContent(ContentFolder.Path, Path.Combine(scratch.Path, "content"));

        var faults = LevelCheck.Inspect(library, "Fixtures/Lint.Arena");

        // This fault is expected in all three rows and shows that the level was really inspected,
        // so silence about the roof means something.
        Assert.Contains("has 0 chests, not 2.", faults);
        bool isReported = faults.Exists(fault => fault.StartsWith("has a boss arena open", StringComparison.Ordinal));
        Assert.Equal(isOpen, isReported);
    }

    /// <summary>
    /// A bat waits under a floor of rock, and the hero can stand on that floor: the chasing bat wakes and comes up
    /// through it unseen from under a thick floor, while over a thin one it is in view, and a cave bat never leaves.
    /// </summary>
    [Theory]
    [InlineData("Bat.Blood", 6, true)]
    [InlineData("Bat.Cave", 6, false)]
    [InlineData("Bat.Blood", 3, false)]
    public void AChasingBatThatComesThroughRockFromOutOfViewIsReported(string bat, int floor, bool isReported)
    {
        // Repeats a row with the indentation of the map's block, so that a floor of any thickness
        // can be built.
        static string Rows(string row, int count) => string.Concat(Enumerable.Repeat("\n    " + row, count));
        using var scratch = new ScratchFolder();
        string air = "#" + new string('.', 28) + "#";
        // From the top: a roof, 12 rows of air, the hero's row, the floor of 3 or 6 rows, the
        // bat's row, 2 rows of air and the ground. Heights count up from the ground at 0, so the
        // bat stands at y 3, and the 24 cells before it put it at x 24.
        scratch.Write(Yaml, "Fixtures/Lint.Cellar:\n  base: Levels/Mossgate\n  legend:\n"
            + $"    b: {{ use: Spawners/Enemy, enemy: {bat} }}\n  map: |\n    " + new string('#', 30) + Rows(air, 12)
            + Rows("#.@" + new string('.', 26) + "#", 1) + Rows(new string('#', 30), floor)
            + Rows("#" + new string('.', 23) + "b....#", 1) + Rows(air, 2) + Rows(new string('#', 30), 1) + "\n");
        var library = GameApp.OpenContent(ContentFolder.Path, Path.Combine(scratch.Path, "content"));

        var faults = LevelCheck.Inspect(library, "Fixtures/Lint.Cellar");

        // The map has no exit on purpose, and the complaint proves that the inspection ran even
        // where no bat is to be reported.
        Assert.Contains("has no exit.", faults);
        var ambushes = faults.FindAll(fault => fault.StartsWith("has a chasing bat at x 24, y 3", StringComparison.Ordinal));
        Assert.Equal(isReported ? 1 : 0, ambushes.Count);
    }

    /// <summary>Every chasing bat of the campaign, judged from the levels themselves as lint judges them.</summary>
    [Fact]
    public void NoChasingBatOfTheCampaignComesAtTheHeroThroughRockFromOutOfView()
    {
        var faults = Linter.Run(new Repository(ContentFolder.Home), WorkingCopy.Library(), [new LevelCheck()]);

        var ambushes = faults.Where(fault => fault.Contains("has a chasing bat", StringComparison.Ordinal)).ToList();
        // The faults are joined into the message, so that a failure names all the offending bats
        // and levels at once.
        Assert.True(ambushes.Count == 0, string.Join('\n', ambushes));
    }

    // The scene uses Fixtures/Used, which inherits from Fixtures/Inherited and names Fixtures/Spawned for play to make.
    private const string Placements = """
        Scene:
          children:
            Used: { base: Fixtures/Used }
            Part:{Scene}
        Fixtures/Inherited:
          abstract: true
          children:
            Part:{Fixtures/Inherited}
        Fixtures/Used:
          base: Fixtures/Inherited
          SpawnGameObjectEntityAction: { SpawnPrefab: Fixtures/Spawned }
        Fixtures/Spawned:
          children:
            Part:{Fixtures/Spawned}
        Fixtures/Unused:
          abstract: true
          children:
            Part:{Fixtures/Unused}
        """;

    /// <summary>
    /// A component counts as placed in the scene, in a template that the scene inherits from, or in
    /// one that it names for spawning; an unused template or a folder called Fixtures does not
    /// count. A child that merely bears the component's name is no component, while a '#2' suffix
    /// still is one. A name with a dot asks whether a field is turned on, and one with '=' whether
    /// it is set to that value.
    /// </summary>
    [Theory]
    [InlineData("content", "Scene", "DrawPolygonCollider: {}", "DrawPolygonCollider", false)]
    [InlineData("Fixtures", "Scene", "DrawPolygonCollider: {}", "DrawPolygonCollider", true)]
    [InlineData("content", "Fixtures/Inherited", "DrawPolygonCollider: {}", "DrawPolygonCollider", false)]
    [InlineData("content", "Fixtures/Spawned", "DrawPolygonCollider: {}", "DrawPolygonCollider", false)]
    [InlineData("content", "Fixtures/Unused", "DrawPolygonCollider: {}", "DrawPolygonCollider", true)]
    [InlineData("content", "Scene", "children: { DrawPolygonCollider: {} }", "DrawPolygonCollider", true)]
    [InlineData("content", "Scene", "\"DrawPolygonCollider#2\": { Show: false }", "DrawPolygonCollider.Show", true)]
    [InlineData("content", "Scene", "\"DrawPolygonCollider#2\": { Show: true }", "DrawPolygonCollider.Show", false)]
    [InlineData("content", "Scene", "DrawPolygonCollider: { Show: true }", "DrawPolygonCollider.Show=false", true)]
    [InlineData("content", "Scene", "DrawPolygonCollider: { Show: false }", "DrawPolygonCollider.Show=false", false)]
    public void AComponentThatNothingTheGameBuildsHoldsIsReportedAtItsClass(
        string folder, string holder, string component, string name, bool isReported)
    {
        using var scratch = new ScratchFolder();
        string text = Placements;
        // The tripled braces yield the marker itself, such as {Scene}. The chosen holder gets the
        // component on a line of its own, indented by six spaces to lie under Part, and the others
        // get an empty mapping.
        foreach (string key in new[] { "Scene", "Fixtures/Inherited", "Fixtures/Spawned", "Fixtures/Unused" })
            text = text.Replace($"{{{key}}}", key == holder ? "\n      " + component : " {}");
        scratch.Write($"{folder}/placed.yaml", text);
        // This library holds nothing but the scratch placements, whereas the linter reads the real
        // repository, where the component's class is declared.
        var library = GameApp.OpenContent(Path.Combine(scratch.Path, folder));

        var faults = Linter.Run(new Repository(ContentFolder.Home), library, [new PlacementCheck([name])]);

        // The '=' is looked for first, because a name such as DrawPolygonCollider.Show=false
        // contains a dot as well.
        string[] expected = [$"src/Tamberlow.Game/Level/Decor/DrawPolygonCollider.cs:1: nothing in the content "
            + (name.Contains('=') ? $"sets {name}" : name.Contains('.') ? $"turns {name} on" : $"places {name}")];
        Assert.Equal(isReported ? expected : [], faults);
    }
}
