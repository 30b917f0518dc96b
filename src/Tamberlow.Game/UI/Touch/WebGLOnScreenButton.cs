namespace Tamberlow.Game.UI;

/// <summary>The web build's on-screen control, equally idle on the other targets.</summary>
public sealed class WebGLOnScreenButton : CustomOnScreenButton
{
    public bool EnableSwipe;

    public void SendToControl(float value)
    {
    }
}
