/*
 * Feeds raw key, pad, touch and virtual input into the host between frames and checks what the
 * game sees frame by frame through Actions, Keyboard and Pointers. Changes that arrive together
 * are spread over several frames, so that a quick tap or a new press is not lost. Watch does the
 * stepping and names an action's state in each frame.
 */
namespace Tamberlow.Engine.Tests.Input;

public sealed class InputTests : IDisposable
{
    private readonly Scratch scratch = new();

    private InputState Input => scratch.Host.Input;

    public void Dispose() => scratch.Dispose();

    [Theory]
    [InlineData("key")]
    [InlineData("pad")]
    [InlineData("virtual")]
    public void ATapBetweenTwoFramesIsAPressAndThenARelease(string source)
    {
        foreach (bool down in new[] { true, false })
        {
            if (source == "key")
                Input.SetKey(Key.Space, down);
            else if (source == "pad")
                Input.SetPadButton(PadButton.South, down);
            else
                Input.SetAction("Jump", down ? 1 : 0);
        }

        // Down and up both arrived before the first frame, yet each gets a frame of its own.
        Assert.Equal(["pressed", "released", "up"], Watch("Jump", frames: 3));
    }

    [Fact]
    public void LettingGoAndPressingAgainWithinAFrameIsANewPress()
    {
        Input.SetKey(Key.X, true);
        Assert.Equal(["pressed", "held"], Watch("Attack", frames: 2));

        Input.SetKey(Key.X, false);
        Input.SetKey(Key.X, true);

        // The key is down both before and after, so comparing only the final state would show no
        // change at all.
        Assert.Equal(["released", "pressed", "held"], Watch("Attack", frames: 3));
    }

    [Theory]
    [InlineData(0.2f, new Key[0], 0)]
    [InlineData(-0.6f, new Key[0], -0.6f)]
    [InlineData(0.9f, new[] { Key.D, Key.Right }, 1)]
    [InlineData(0, new[] { Key.A, Key.D, Key.Right }, 0)]
    public void AnAxisJoinsStickAndKeysBeyondTheDeadZone(float stick, Key[] keys, float expected)
    {
        Input.SetPadAxis(PadAxis.LeftX, stick);
        Array.ForEach(keys, key => Input.SetKey(key, true));
        scratch.Host.Step();

        // A stick at 0.2 counts as 0, while -0.6 passes unscaled. Stick and keys together stop at
        // 1. D and Right count once, or A against both would give 1 and not 0.
        Assert.Equal(expected, Actions.Axis("Move Horizontal"));
    }

    [Fact]
    public void AKeyThatWentIntoATextFieldDrivesNoActionUntilItIsPressedAnew()
    {
        Keyboard.Captured = true;
        Input.SetKey(Key.Enter, true);
        Assert.Equal(["up"], Watch("UISubmit", frames: 1));
        // Capture holds back the action only; the keyboard itself still reports the key.
        Assert.True(Keyboard.Pressed(Key.Enter));

        Keyboard.Captured = false;
        // The key is still down from the time of the capture, and that must not turn into a press
        // now.
        Assert.Equal(["up"], Watch("UISubmit", frames: 1));

        Input.SetKey(Key.Enter, false);
        Input.SetKey(Key.Enter, true);
        // The first frame takes the release, which shows as "up" and not "released" because the
        // action was never held.
        Assert.Equal(["up", "pressed"], Watch("UISubmit", frames: 2));
    }

    [Fact]
    public void FingersComeAndGoIndependently()
    {
        Input.SetTouch(7, new Vector2(1, 1), true);
        Input.SetTouch(8, new Vector2(2, 2), true);
        Input.SetTouch(7, new Vector2(1, 1), false);
        scratch.Host.Step(2);
        // Finger 7 came and went before the first frame, so its release shows in the second, while
        // 8 stays down.
        Assert.Equal([(7, true), (8, false)], Pointers.All.ToArray().Select(finger => (finger.Id, finger.Released)));

        Input.SetTouch(8, new Vector2(3, 3), true);
        scratch.Host.Step();
        Assert.Equal([new Pointer(8, new Vector2(3, 3), false, true, false)], Pointers.All.ToArray());
    }

    /// <summary>
    /// Takes one step per entry, so its calls follow on from each other. Held is asked last, so
    /// that a press or release is named even if the action also counts as held.
    /// </summary>
    private string[] Watch(string action, int frames) =>
    [
        .. Enumerable.Range(0, frames).Select(_ =>
        {
            scratch.Host.Step();
            return Actions.Pressed(action) ? "pressed"
                : Actions.Released(action) ? "released"
                : Actions.Held(action) ? "held" : "up";
        }),
    ];
}
