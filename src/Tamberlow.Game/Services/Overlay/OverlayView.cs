namespace Tamberlow.Game.Services;

/// <summary>A view of the service overlay. The back key closes it, and it tells whoever opened it.</summary>
public abstract class OverlayView : Component
{
    private Action? onClosed;

    public void Close()
    {
        SceneObject.SetActive(false);
        var closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }

    protected void Open(Action closed)
    {
        onClosed = closed;
        SceneObject.SetActive(true);
        Utils.PlaySfx("Notification");
    }

    protected override void OnUpdate()
    {
        if (InputManager.Me.GetBackDown())
            Close();
    }
}
