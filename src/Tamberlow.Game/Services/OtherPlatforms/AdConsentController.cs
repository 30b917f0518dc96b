namespace Tamberlow.Game.Services;

/// <summary>Marks where an ad network's consent form sits in the scene. The house ads need none.</summary>
public sealed class AdConsentController : Component;
