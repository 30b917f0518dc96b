namespace Tamberlow.Game.Level;

/// <summary>Takes the camera to a fixed view once the hero has loaded, and keeps it.</summary>
public sealed class BossTriggerZoneIntroStory : FixedViewZone
{
    protected override IEnumerator<Wait> StartSequence()
    {
        while (!PlayerManager.Me.IsLoaded)
            yield return Wait.Frame;

        yield return Wait.Seconds(DelayBetweenGates);
        CaptureCamera();
    }
}
