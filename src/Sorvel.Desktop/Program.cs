using Sorvel.Desktop;

// On Linux this is $XDG_DATA_HOME or ~/.local/share, on Windows %LOCALAPPDATA%, on macOS ~/Library/Application Support.
var userData = Environment.GetFolderPath(
    Environment.SpecialFolder.LocalApplicationData,
    Environment.SpecialFolderOption.DoNotVerify
);
return DesktopGame.Run(Path.Combine(userData, DesktopGame.Title), start: () => Scenes.Load(buildIndex: 0));
