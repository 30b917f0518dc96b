namespace Tamberlow.Engine.UI;

/// <summary>Hears the confirm key or pad button while its object is selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
