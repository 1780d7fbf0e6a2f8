using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The yardstick for the game's start-up, memory and idle cost: the least a Raylib-cs program does to show a
// frame in the game's window (same size, title and flags), written the way a careful raylib program would.
// It says when the frame is on screen, timed from the process's start, with the same words the game logs,
// so the suites read both alike. `--hold SECONDS` keeps drawing the same picture at 60 frames a second for
// that long (the idle and memory suites watch it meanwhile); `--intervals FILE` then writes, for each frame,
// when it ended (seconds of the system's monotonic clock, as any process's stopwatch reads it) and the
// milliseconds since the frame before.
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
double sinceLaunch = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
Console.Error.WriteLine($"First frame on screen {sinceLaunch:0} ms after launch");

var frames = new List<string>();
long last = Stopwatch.GetTimestamp();
while (Raylib.GetTime() < holdSeconds && !Raylib.WindowShouldClose())
{
    Frame();
    long now = Stopwatch.GetTimestamp();
    frames.Add(string.Create(CultureInfo.InvariantCulture,
        $"{now / (double)Stopwatch.Frequency:0.######} {Stopwatch.GetElapsedTime(last, now).TotalMilliseconds:0.###}"));
    last = now;
}
if (intervalsPath is not null) File.WriteAllLines(intervalsPath, frames);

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
