namespace Tamberlow.Pilot.Model;

/// <summary>What is held in one frame.</summary>
internal readonly record struct Controls(sbyte X = 0, sbyte Y = 0, bool Jump = false, bool Dash = false);
