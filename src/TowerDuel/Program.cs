using TowerDuel;

return CommandLine.Build(GameHost.Run).Parse(args).Invoke();
