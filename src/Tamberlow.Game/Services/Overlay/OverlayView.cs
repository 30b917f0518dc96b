namespace Tamberlow.Game.Services;

/// <summary>A view of the service overlay. The back key closes it as its X does, and it tells who opened it.</summary>
public abstract class OverlayView : Component, IBackKeyHandler
{
    private Action? onClosed;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Close()
    {
        SceneObject.SetActive(false);
        var closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }

    public void OnBackKey() => Close();

    protected void Open(Action closed)
    {
        onClosed = closed;
        SceneObject.SetActive(true);
        Utils.PlaySfx("Notification");
    }
}
