/*
 * Checks how YAML templates are inherited, filled with arguments, spawned and reloaded, and how
 * faults in them are reported. Each test puts its text into a Scratch, which serves it as
 * content/test.yaml, and then either spawns objects or lets the library check a key without
 * spawning. Most of the working cases share one family, in which Child changes what Parent gives
 * it and Pair holds two Childs side by side.
 */
namespace Tamberlow.Engine.Tests.Assets;

public sealed class TemplateTests
{
    private const string Family = """
        Parent:
          abstract: true
          params: { word: plain, number: ~ }
          Probe: { Number: 1, Words: ["${word}!"], Target: Hand }
          children:
            Arm:
              children:
                Hand: { Probe: { Number: $number, Switched: [Probe.NoteFlag, SpecialProbe.Note(heard)] } }
            Tail: {}
        Child:
          base: Parent
          with: { word: loud }
          SpecialProbe: { Others: Hand }
          children:
            Arm/Hand: { position: [1, 2] }
            Tail: ~
        Pair:
          children:
            Left: { base: Child }
            Right: { base: Child, with: { number: 7 } }
        """;

    [Fact]
    public void ADerivedTemplateMergesReplacesAndRemovesWhatItInherits()
    {
        using var scratch = new Scratch(Family);

        var child = scratch.Host.Spawn("Child");

        // Child's SpecialProbe takes the place of the inherited Probe and keeps its Number and
        // Words, so one component remains and not two.
        var probe = Assert.IsType<SpecialProbe>(Assert.Single(child.Components));
        Assert.Equal(1, probe.Number);
        Assert.Equal(["loud!"], probe.Words);
        Assert.Equal(new Vector2(1, 2), child.Child("Arm/Hand")!.Position);
        Assert.Null(child.Child("Tail"));
    }

    [Fact]
    public void ReferencesAndHandlersStayWithinTheirOwnBranchAndInstance()
    {
        using var scratch = new Scratch(Family);
        // This Right belongs to another Pair and shows whether a call leaks from one instance into
        // the next.
        var other = scratch.Host.Spawn("Pair").Child("Right")!.Require<Probe>();
        var right = scratch.Host.Spawn("Pair").Child("Right")!.Require<Probe>();
        var hand = right.SceneObject.Child("Arm/Hand")!.Require<Probe>();

        // Hand has two handlers: one goes to its own Probe, the other to the SpecialProbe on the
        // Child it belongs to.
        hand.Switch(true);

        Assert.Same(hand.SceneObject, right.Target);
        Assert.Same(hand, Assert.Single(right.Others));
        // The 7 is given to Child in Pair, reaches the parameter that Parent declares, and fills
        // $number on Hand.
        Assert.Equal(7, hand.Number);
        Assert.Contains("flag True", hand.Calls);
        Assert.Contains("heard", right.Calls);
        Assert.DoesNotContain("heard", other.Calls);
        // A list shared between instances would carry a change in one over to the other.
        Assert.NotSame(other.Words, right.Words);
    }

    [Theory]
    [InlineData("Prope: {}", "no Component called 'Prope'")]
    [InlineData("Probe: { Numbr: 1 }", "Probe has no field 'Numbr'")]
    [InlineData("Probe: { Number: many }", "expected a number")]
    [InlineData("Probe: { Target: Nobody }", "no object 'Nobody'")]
    [InlineData("Probe: { Switched: Probe.Vanish }", "no fitting method 'Vanish'")]
    [InlineData("SpriteRenderer: { Sprite: No/Such }", "no Sprite 'No/Such'")]
    [InlineData("SpriteRenderer: { SortingLayer: Attic }", "no sorting layer 'Attic'")]
    [InlineData("Animator: {}", "needs a value for Clips")]
    [InlineData("layer: Attic", "no physics layer 'Attic'")]
    [InlineData("base: Nothing", "no 'Nothing' to inherit from")]
    [InlineData("with: { size: 2 }", "no base has a parameter 'size'")]
    [InlineData("tag: twice", "'tag' stands twice")]
    [InlineData("position: [1, 2}", "")]
    public void ABrokenFileGivesItsPathLineAndReason(string line, string reason)
    {
        // The faulty line stands third, after the key and a good tag, hence the fixed 3 below.
        // That tag is also what makes "tag: twice" a duplicate, so it can't be dropped.
        using var scratch = new Scratch($"Broken:\n  tag: fine\n  {line}\n");

        var error = Assert.Throws<ContentException>(() => scratch.Library.Check("Broken"));

        Assert.StartsWith("content/test.yaml:3: ", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Theory]
    [InlineData("Bogman", 11)]
    [InlineData("Bogman.Whole", 14)]
    [InlineData("Fen.Bogman", 22)]
    public void AWrongArgumentIsBlamedOnTheLineThatGivesIt(string key, int line)
    {
        // The expected numbers count from "Foe:" as 1, so a line added or removed here shifts
        // those of the keys below it.
        using var scratch = new Scratch("""
            Foe:
              abstract: true
              params: { look: required }
              SpriteRenderer: { Sprite: "Foes/${look}" }
            Foe.Whole:
              abstract: true
              params: { look: required }
              SpriteRenderer: { Sprite: $look }
            Bogman:
              base: Foe
              with: { look: Bogman }
            Bogman.Whole:
              base: Foe.Whole
              with: { look: Foes/Bogman }
            Fen:
              abstract: true
              base: Foe
              params: { kind: required }
              with: { look: $kind }
            Fen.Bogman:
              base: Fen
              with: { kind: Bogman }
            """);

        var error = Assert.Throws<ContentException>(() => scratch.Library.Check(key));

        Assert.StartsWith($"content/test.yaml:{line}: ", error.Message);
        // Each key ends at the same sprite name by another way. For Fen.Bogman the word goes from
        // kind through $kind into look and then into "Foes/${look}", and the blame must go back
        // past Fen to the line where the word itself is written.
        Assert.Contains("no Sprite 'Foes/Bogman'", error.Message);
    }

    [Theory]
    [InlineData("Loop: { base: Loop }")]
    [InlineData("Loop: { children: { Inner: { base: Loop } } }")]
    public void ATemplateThatContainsItselfIsAnErrorNotACrash(string yaml)
    {
        // The first text closes the circle through its base, the second through a child. Followed
        // blindly, either would recurse without end, and a .NET process does not survive a stack
        // overflow, so no test could report it.
        using var scratch = new Scratch(yaml);

        var error = Assert.Throws<ContentException>(() => scratch.Library.Check("Loop"));

        Assert.Contains("inherits from itself", error.Message);
    }

    [Fact]
    public void ALoadCompletesInTheNextFrameWithNullForAMissingKey()
    {
        using var scratch = new Scratch(Family);
        List<string?> loaded = [];
        Content.Load<Template>("Child", template => loaded.Add(template?.Key));
        Content.Load<Template>("Missing", template => loaded.Add(template?.Key));
        // Neither callback has run yet, not even the one for the missing key; both wait for the
        // Step and then run in the order of the requests.
        Assert.Empty(loaded);

        scratch.Host.Step();

        Assert.Equal(["Child", null], loaded);
    }

    [Fact]
    public void AForgottenTemplateIsReadAgainWhenNextWantedAndItsInstancesStayAsTheyWere()
    {
        using var scratch = new Scratch(Family);
        var before = scratch.Host.Spawn("Child");
        // Only Child's argument changes, so Words tells which reading of the file an instance was
        // made from.
        scratch.Write("test.yaml", Family.Replace("word: loud", "word: quiet"));

        scratch.Library.Forget("Child");
        var after = scratch.Host.Spawn("Child");

        Assert.Equal(["loud!"], before.Require<SpecialProbe>().Words);
        // Only Child was forgotten, yet the text comes from Parent's "${word}!", filled anew with
        // Child's new argument.
        Assert.Equal(["quiet!"], after.Require<SpecialProbe>().Words);
        Assert.Equal(new Vector2(1, 2), after.Child("Arm/Hand")!.Position);
    }
}
