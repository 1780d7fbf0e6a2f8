using TowerDuel;

// Reading the cached kit takes longer than parsing the options, so it begins first (it only reads).
var kitCache = KitCache.ForThisUser().StartReading();
return CommandLine.Build(options => GameHost.Run(options, kitCache)).Parse(args).Invoke();
