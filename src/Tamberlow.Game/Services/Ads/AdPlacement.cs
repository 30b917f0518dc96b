namespace Tamberlow.Game.Services;

/// <summary>Where an ad is offered.</summary>
public enum AdPlacement
{
    startscreen,
    inmenu,
    gameplay,
    gameoverscreen,
    shop,
}
