using BauCua.Bench.Frames;
using Raylib_cs;

// The yardstick for the game's window: the same window set-up and frame rate, a clear and nothing else, paced
// by the window library's own frame wait as any plain Raylib program is.
const int warmUpFrames = 300;
const int frames = 600;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
Raylib.InitWindow(1280, 720, "Empty window");
Raylib.SetExitKey(KeyboardKey.Null);
Raylib.SetTargetFPS(60);
var probe = new FrameProbe(warmUpFrames, frames);
var background = new Color(12, 8, 6, 255);
while (!probe.Done && !Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(background);
    Raylib.EndDrawing();
    probe.FrameShown(idle: true);
}
Console.WriteLine(probe.Report());
Raylib.CloseWindow();
