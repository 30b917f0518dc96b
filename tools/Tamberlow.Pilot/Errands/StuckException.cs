namespace Tamberlow.Pilot.Errands;

/// <summary>The pilot cannot go on. The message tells a designer why.</summary>
internal sealed class StuckException(string reason) : Exception(reason);
