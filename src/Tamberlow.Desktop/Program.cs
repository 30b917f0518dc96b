using Tamberlow.Desktop;
using Tamberlow.Game.Core;

return Launcher.Run(args, () => GameApp.OpenContent(ContentFolder.Path), GameApp.Start);
