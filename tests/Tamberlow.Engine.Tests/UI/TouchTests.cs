/*
 * Drives the sampler's touch controls with two fingers and reads the game's movement axes after
 * each change, covering the path from a raw touch to an action.
 */
namespace Tamberlow.Engine.Tests.UI;

public sealed class TouchTests
{
    [Fact]
    public void TwoThumbsDriveActionsSlideBetweenButtonsAndLetGoWhenHidden()
    {
        using var ui = new UiBench("Tests/Thumbs");

        ui.Touch(0, ui.Centre("Left"), down: true);
        // Screen Y grows downward, so a point 50 above the stick's centre reads as +1 on the
        // vertical axis.
        ui.Touch(1, ui.Centre("Stick") - new Vector2(0, 50), down: true);
        Assert.Equal((-1, 1), Axes());

        // Finger 0 is still down, so this is a slide from Left to Right and not a fresh press.
        ui.Touch(0, ui.Centre("Right"), down: true);
        ui.Touch(1, ui.Centre("Stick"), down: false);
        Assert.Equal((1, 0), Axes());

        ui.Object("Right").SetActive(false);
        ui.Host.Step(1);
        Assert.Equal((0, 0), Axes());

        static (float, float) Axes() => (Actions.Axis("Move Horizontal"), Actions.Axis("Move Vertical"));
    }
}
