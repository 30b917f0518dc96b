/*
 * Checks which enter, stay and exit reports a trigger gives, and in what order. Trigger builds a
 * box with a Listener, which writes each callback down as a word and the other object's name.
 * Since PhysicsScene names objects after their layer, the expected strings read as layers.
 */
namespace Tamberlow.Engine.Tests.Physics;

public sealed class ContactTests : PhysicsScene
{
    [Fact]
    public void ATriggerReportsOnlyTheLayersThatItMeets()
    {
        var heard = Trigger("PlayerTriggers", 0).Heard;
        var hero = Box("Player", 0, 0);
        Box("Enemy", 0, 0);
        Host.Step(2);
        hero.Position = new Vector2(5, 0);
        Host.Step(2);

        // The second step after the move adds nothing, and the Enemy in the same place is not
        // mentioned, as its layer does not meet this one.
        Assert.Equal(["enter Player", "stay Player", "exit Player"], heard);
    }

    [Fact]
    public void AnObjectThatIsReusedInPlaceIsMetAnew()
    {
        var heard = Trigger("Obstacles", 0).Heard;
        var enemy = Box("Enemy", 0, 0).SceneObject;
        Host.Step();
        enemy.SetActive(false);
        enemy.SetActive(true);
        Host.Step();
        enemy.Destroy();
        Host.Step(2);

        // Switching off and on between two steps must still give an exit and a new enter. The stay
        // comes after Destroy, which takes effect at the end of the frame.
        Assert.Equal(["enter Enemy", "exit Enemy", "enter Enemy", "stay Enemy", "exit Enemy"], heard);
    }

    [Fact]
    public void SomethingRemovedByOneTriggerIsNotReportedToTheNext()
    {
        Listener[] spikes = [Trigger("Obstacles", 0), Trigger("Obstacles", 0.2f)];
        spikes[0].Removes = true;
        Box("Enemy", 0, 0);
        Host.Step(2);

        Assert.Equal(["enter Enemy", "exit Enemy"], spikes[0].Heard);
        Assert.Empty(spikes[1].Heard);
    }

    private static Listener Trigger(string layer, float x)
    {
        var box = Box(layer, x, 0);
        box.IsTrigger = true;
        return box.SceneObject.Add<Listener>();
    }

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        public bool Removes { get; set; }

        protected override void OnTriggerEnter(Collider other)
        {
            Note("enter", other);
            // Switches the other object off in the middle of the reports when Removes is set;
            // otherwise it is already active and stays so.
            other.SceneObject.SetActive(!Removes);
        }

        protected override void OnTriggerStay(Collider other) => Note("stay", other);

        protected override void OnTriggerExit(Collider other) => Note("exit", other);

        private void Note(string what, Collider other) => Heard.Add($"{what} {other.SceneObject.Name}");
    }
}
