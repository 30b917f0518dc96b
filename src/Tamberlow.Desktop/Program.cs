using Tamberlow.Desktop;

return Launcher.Run(args, () => new ContentLibrary([Launcher.ContentFolder]), Device.Start);
