using TowerDuel.Bench;

// One suite per run: `dotnet run -c Release --project bench -- SUITE`. Each suite prints `name: value unit`
// lines so results can be pasted into notes and compared between machines.
var suites = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
{
    ["frame"] = FrameSuite.Run,
    ["physics"] = PhysicsSuite.Run,
    ["kit"] = KitSuite.Run,
    ["bus"] = BusSuite.Run,
    ["render"] = RenderSuite.Run,
    ["game"] = GameSuite.Run,
    ["audio"] = AudioSuite.Run,
    ["startup"] = StartupSuite.Run,
    ["save"] = SaveSuite.Run,
    ["idle"] = IdleSuite.Run,
    ["pacing"] = PacingSuite.Run,
};

// Not a suite of its own: the kit suite runs it in fresh processes to time a first build.
if (args.Length > 0 && args[0] == KitSuite.ChildSuite) return KitSuite.RunAsChild(args);

if (args.Length == 0 || !suites.TryGetValue(args[0], out var run))
{
    Console.Error.WriteLine($"usage: bench SUITE   (suites: {string.Join(", ", suites.Keys)})");
    return 2;
}

run();
return 0;
