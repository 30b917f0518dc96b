namespace Tamberlow.Pilot.Routes;

/// <summary>The first frames of a script, and where they leave the ghost.</summary>
/// <param name="Met">In how many of those frames he met the goal.</param>
internal readonly record struct Flight(Controls[] Script, int Frames, Ghost End, int Met);
