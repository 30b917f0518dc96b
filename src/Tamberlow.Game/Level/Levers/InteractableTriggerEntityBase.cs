namespace Tamberlow.Game.Level;

/// <summary>Something that a lever or an arena switches.</summary>
public class InteractableTriggerEntityBase : SimpleEntity
{
    /// <summary>Whether using the lever would do anything now; enemies ask before they walk to it.</summary>
    public virtual bool CanActivate => true;

    /// <summary>Called in every frame in which something stands on the lever.</summary>
    public virtual void OnEntityCollided()
    {
    }

    public virtual void Trigger(bool isOn)
    {
    }
}
