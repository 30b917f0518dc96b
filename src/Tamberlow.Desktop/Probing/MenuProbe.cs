using Tamberlow.Game.Core;
using Tamberlow.Game.UI;

namespace Tamberlow.Desktop.Probing;

/// <summary>Tells the benchmark when the main menu first takes input, and then leaves.</summary>
public sealed class MenuProbe : Component
{
    protected override void OnUpdate()
    {
        if (GameStateManager.Me is not { IsInMainMenu: true, IsBusy: false } || ScreenFader.Me.IsVisible())
            return;

        FrameProbe.Tell("menu");
        SceneObject.Destroy();
    }
}
