namespace Tamberlow.Pilot.Model;

/// <summary>Spears that a switch works, taken to stay as they are.</summary>
internal sealed class Trap(Collider collider, InteractableVerticalSpikes spears) : Feature(collider, Role.Hazard)
{
    private const int Striking = 1;

    private bool isUp;

    public override bool IsTimed => true;

    public override void Observe() => isUp = spears.Peek<int>("state") == Striking;

    public override bool At(in Ghost ghost, int frame, out Box box)
    {
        box = Now;
        return isUp;
    }
}
