using Tamberlow.Desktop;

return Launcher.Run(args, () => new ContentLibrary([ContentFolder.Path]), Device.Start);
