/*
 * Drives the controls of the Tests/Sampler content through simulated mouse, touch, keyboard and
 * pad input, and checks clicks, selection, scrolling and text entry. Each test has its own
 * UiBench, which finds controls by name and feeds the input to its host. Keys act on the selected
 * control, so tests select one or click it before they press. Expected results come from events
 * that the controls raise or from their state afterwards.
 */
namespace Tamberlow.Engine.Tests.UI;

public sealed class ControlTests : IDisposable
{
    private readonly UiBench ui = new("Tests/Sampler");

    public void Dispose() => ui.Dispose();

    [Fact]
    public void AButtonAnswersMouseFingerKeyboardAndPadAndAsksForItsSounds()
    {
        var clicks = 0;
        List<string> sounds = [];
        ui.Find<Button>("Play").Clicked += () => clicks++;
        UiSystem.Current.SoundRequested += sounds.Add;

        ui.Click("Play");
        // Needs no selection of its own, because the click before it left Play selected. That
        // selection also accounts for the single Move sound.
        ui.Press(Key.Enter);
        ui.Press(PadButton.South);
        ui.Touch(0, ui.Centre("Play"), down: true);
        ui.Touch(0, ui.Centre("Play"), down: false);

        Assert.Equal(4, clicks);
        Assert.Equal(["Move", "Click", "Click", "Click", "Click"], sounds);
    }

    [Fact]
    public void NoClickComesFromADisabledButtonAShutGroupOrAPressLetGoElsewhere()
    {
        var clicks = 0;
        ui.Find<Button>("Play").Clicked += () => clicks++;
        ui.Find<Button>("Locked").Clicked += () => clicks++;

        ui.Click("Locked");
        ui.Drag(ui.Centre("Play"), ui.Centre("Shop"));
        // The group is shut last, so that the drag before it is refused for its release over Shop
        // and for no other reason.
        ui.Object("Buttons").Add<CanvasGroup>().Interactable = false;
        ui.Click("Play");
        ui.Press(Key.Enter);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void DirectionsReachEveryUsableControlAndNoOther()
    {
        // Walks outward from Quit: the list grows while the loop runs over it, and Except keeps
        // out what it already holds, so the walk ends once no new neighbour turns up. OfType drops
        // the ways that lead nowhere.
        List<Selectable> reached = [ui.Find<Button>("Quit")];
        for (var i = 0; i < reached.Count; i++)
        {
            Vector2[] ways = [Direction.Up, Direction.Down, Direction.Left, Direction.Right];
            reached.AddRange([.. ways.Select(reached[i].Neighbour).OfType<Selectable>().Except(reached)]);
        }

        Assert.Equal(UiSystem.Current.UsableControls.ToHashSet(), reached.ToHashSet());
        Assert.DoesNotContain(ui.Find<Button>("Locked"), reached);
    }

    [Fact]
    public void AHeldDirectionRunsDownAListWhichKeepsTheSelectionInView()
    {
        ui.Find<Button>("Row0").Select();
        ui.Host.Input.SetKey(Key.Down, true);
        // The first press moves one row, and 0.3 seconds is too short for the repeat to move
        // another.
        ui.Host.Run(0.3f);
        Assert.Equal("Row1", ui.Selected);

        ui.Host.RunUntil(() => ui.Selected == "Row7", 1.5f, "the last row");
        ui.Host.Input.SetKey(Key.Down, false);
        // Gives the list time to finish scrolling before its view is checked.
        ui.Host.Run(0.5f);
        Assert.True(ui.Find<UiRect>("List").ScreenRect.Contains(ui.Find<Button>("Row7").ScreenRect.Max));

        ui.Press(Key.Down);
        Assert.Equal("Quit", ui.Selected);
    }

    [Fact]
    public void AListScrollsByWheelDragAndBarWithoutClickingItsRows()
    {
        var list = ui.Find<ScrollView>("List");
        ui.Find<Button>("Row1").Clicked += () => Assert.Fail("A drag is not a click.");

        ui.Drag(ui.Centre("Row1"), ui.Centre("Row1") - new Vector2(0, 40));
        // A drag of 40 screen pixels moves the content 20 canvas units, as the canvas is drawn at
        // twice its size.
        Assert.Equal(20, list.Content.AnchoredPosition.Y);

        ui.Host.Input.Scroll(5);
        ui.Host.Run(0.5f);
        // The position runs from 1 at the top to 0 at the bottom, and both the wheel and the bar
        // stop at these ends however far they are pushed.
        Assert.Equal(1, list.VerticalNormalizedPosition);

        ui.Drag(ui.Centre("Thumb"), ui.Centre("Thumb") + new Vector2(0, 300));
        Assert.Equal(0, list.VerticalNormalizedPosition);
    }

    [Fact]
    public void ANavigableBarScrollsByKeysAndLetsGoAtTheEnd()
    {
        ui.Find<ScrollBar>("Bar").Select();
        ui.Host.Input.SetKey(Key.Down, true);
        // The held key must first scroll the list to its end; if the bar let go early, the
        // position would still be above 0.1.
        ui.Host.RunUntil(() => ui.Selected != "Bar", 2, "the selection to move on");
        Assert.InRange(ui.Find<ScrollView>("List").VerticalNormalizedPosition, 0, 0.1f);
    }

    [Fact]
    public void RowsScrolledOutOfSightTakeNoClicks()
    {
        ui.Find<ScrollView>("List").VerticalNormalizedPosition = 0;
        // Lets the layout take up the new position, which puts Row0 above the visible part of the
        // list.
        ui.Host.Step(1);
        ui.Click("Row0");
        Assert.NotEqual("Row0", ui.Selected);
    }

    [Fact]
    public void APopupHoldsSelectionAndPointerAndThenGivesTheSelectionBack()
    {
        ui.Find<Button>("Shop").Select();
        ui.Find<Button>("Delete").Clicked += () => Assert.Fail("The popup let a click through.");
        ui.Object("Popup").SetActive(true);
        ui.Host.Step(2);
        Assert.Equal("Stay", ui.Selected);

        ui.Click("Delete");
        // Pushes against the popup's edges in several directions; the selection must stay inside
        // the Modal after each press.
        foreach (var key in new[] { Key.Down, Key.Right, Key.Right, Key.Up, Key.Up, Key.Up })
        {
            ui.Press(key);
            Assert.NotNull(Focus.Selected!.GetInParents<Modal>());
        }

        ui.Object("Popup").SetActive(false);
        // No step is needed: hiding the popup restores the selection at once.
        Assert.Equal("Shop", ui.Selected);
    }

    [Fact]
    public void ExactlyOneTabOfAGroupIsOn()
    {
        List<string> changes = [];
        ui.Find<Toggle>("Skins").Changed += on => changes.Add($"skins {on}");
        ui.Find<Toggle>("Pets").Changed += on => changes.Add($"pets {on}");

        ui.Click("Pets");
        // Clicking the tab that is on must neither turn it off nor report a change.
        ui.Click("Pets");

        Assert.Equal(["skins False", "pets True"], changes);
    }

    [Fact]
    public void ASliderTakesLeftAndRightAndStopsAtItsEnds()
    {
        var slider = ui.Find<Slider>("Volume");
        slider.Select();
        ui.Press(PadButton.Right);
        // Right changes the value and must not move the selection to a neighbour as well.
        Assert.Equal((60, "Volume"), (slider.Value, ui.Selected));

        // The screen's corner lies far beyond the track, so the value has to stop at 0.
        ui.Drag(ui.Centre("Knob"), Vector2.Zero);
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void AFieldKeepsTheKeysWhileTypingAndLetsThemGoWhenHidden()
    {
        List<string> submitted = [];
        ui.Find<TextField>("Command").Submitted += submitted.Add;
        ui.Find<TextField>("Command").Select();

        // The first Enter starts the typing and the second submits it. The backspace removes the 9
        // before the 0 arrives, which gives "coins 50", and the S key in between must add nothing.
        ui.Press(Key.Enter);
        ui.Host.Input.Type("coins 59\b0");
        ui.Press(Key.S);
        ui.Press(Key.Enter);
        Assert.Equal(["coins 50"], submitted);
        Assert.Equal("Command", ui.Selected);

        ui.Object("Controls").SetActive(false);
        Assert.False(Keyboard.Captured);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        ui.Click("Row1");
        ui.Object("Popup").SetActive(true);
        // A first round of 30 frames lets buffers and caches fill, so the second round measures
        // the steady state.
        Frames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frames()
        {
            for (var i = 0; i < 30; i++)
            {
                ui.Host.Step(1);
                ui.Draw();
            }
        }
    }
}
