using TowerDuel;

// The Windows build is a window program: its few lines of output need the console it was started from.
WindowsConsole.AttachToParent();
// Reading the cached kit takes longer than parsing the options, so it begins first (it only reads).
var kitCache = KitCache.ForThisUser().StartReading();
return CommandLine.Run(CommandLine.Build(options => GameHost.Run(options, kitCache)), args, Console.Out, Console.Error);
