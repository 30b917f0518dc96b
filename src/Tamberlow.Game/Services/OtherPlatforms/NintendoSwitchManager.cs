namespace Tamberlow.Game.Services;

/// <summary>Marks where a console build's manager sits in the scene. It has nothing to do on a desktop.</summary>
public sealed class NintendoSwitchManager : Component;
