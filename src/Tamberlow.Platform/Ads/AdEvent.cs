namespace Tamberlow.Platform;

/// <summary>What an ad reports. One that is watched to its end goes Loaded, Displayed, Rewarded, Closed.</summary>
public enum AdEvent
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Rewarded,
    Closed,
    Clicked,
    InfoChanged,
}
