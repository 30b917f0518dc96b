namespace Tamberlow.Engine.UI;

/// <summary>Hears the pointer come over its object.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter();
}
