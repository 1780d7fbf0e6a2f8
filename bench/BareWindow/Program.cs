using System.Globalization;
using Raylib_cs;

// The yardstick for the game's start-up, memory and idle cost: the least a Raylib-cs program does to show a
// frame in the game's window (same size, title and flags), written the way a careful raylib program would.
// It says when the frame is on screen, timed from the process's start, with the same words the game logs,
// so the suites read both alike. `--hold SECONDS` keeps drawing the same picture at 60 frames a second for
// that long (the idle and memory suites watch it meanwhile); `--intervals FILE` then writes the time between
// frames, one line of milliseconds each.
double holdSeconds = 0;
string? intervalsPath = null;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--hold") holdSeconds = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
    else if (args[i] == "--intervals") intervalsPath = args[i + 1];
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "Tower Duel");
Raylib.SetExitKey(KeyboardKey.Null);
Raylib.SetTargetFPS(60);

Frame();
double sinceLaunch = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
Console.Error.WriteLine($"First frame on screen {sinceLaunch:0} ms after launch");

var intervals = new List<double>();
double last = Raylib.GetTime();
while (Raylib.GetTime() < holdSeconds && !Raylib.WindowShouldClose())
{
    Frame();
    double now = Raylib.GetTime();
    intervals.Add((now - last) * 1000);
    last = now;
}
if (intervalsPath is not null)
{
    File.WriteAllLines(intervalsPath, intervals.ConvertAll(ms => ms.ToString("0.###", CultureInfo.InvariantCulture)));
}

Raylib.CloseWindow();
return 0;

static void Frame()
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.DrawRectangle(0, 0, 1280, 720, new Color(48, 77, 120, 255));
    Raylib.DrawText("Tower Duel", 560, 340, 20, Color.White);
    Raylib.EndDrawing();
}
