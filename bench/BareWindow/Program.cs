using Raylib_cs;

// The yardstick for the game's start-up: the least a Raylib-cs program does to show a frame in the game's
// window (same size, title and flags), written the way a careful raylib program would. It says when the
// frame is on screen, timed from the process's start, with the same words the game logs, so the startup
// suite reads both alike.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "Tower Duel");
Raylib.SetExitKey(KeyboardKey.Null);
Raylib.SetTargetFPS(60);

Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.DrawRectangle(0, 0, 1280, 720, new Color(48, 77, 120, 255));
Raylib.DrawText("Tower Duel", 560, 340, 20, Color.White);
Raylib.EndDrawing();
double sinceLaunch = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
Console.Error.WriteLine($"First frame on screen {sinceLaunch:0} ms after launch");

Raylib.CloseWindow();
return 0;
