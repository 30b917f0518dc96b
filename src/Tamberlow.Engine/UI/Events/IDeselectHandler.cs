namespace Tamberlow.Engine.UI;

/// <summary>Hears its object lose the selection.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
