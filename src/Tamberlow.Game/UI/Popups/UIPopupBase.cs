namespace Tamberlow.Game.UI;

/// <summary>A popup on a canvas of its own: closed from the start, open while its object is active.</summary>
public abstract class UIPopupBase<T> : Component, IBackKeyHandler
    where T : UIPopupBase<T>
{
    public required SceneObject PopupContainerGo;
    public UiRect? PopupRectTransform;

    public static T Me { get; private set; } = null!;

    public bool IsVisible => SceneObject.ActiveSelf;

    public bool IsOpen => IsVisible;

    public virtual void ClosePopup() => SceneObject.SetActive(false);

    public void OnBackKey() => ClosePopup();

    public void SelectSceneObject(SceneObject? target) => UIScreenBase.SelectSceneObject(target);

    protected void Open()
    {
        SceneObject.SetActive(true);
        Utils.PlaySfx("Notification");
    }

    protected override void OnCreate() => Me = (T)this;

    protected override void OnStart()
    {
        PopupContainerGo.SetActive(true);
        SceneObject.SetActive(false);
    }
}
