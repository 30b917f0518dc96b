/*
 * Starts the game through the launcher, adding the menu probe when benchmarking is on.
 */
using Tamberlow.Desktop;
using Tamberlow.Desktop.Probing;
using Tamberlow.Game.Core;

return Launcher.Run(args, () => GameApp.OpenContent(ContentFolder.Path), device =>
{
    GameApp.Start(device);
    if (FrameProbe.IsOn)
        new SceneObject(nameof(MenuProbe)).Add<MenuProbe>();
});
