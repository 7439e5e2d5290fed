using BauCua.Bench.Frames;
using Raylib_cs;

// The yardstick for the game's window: the same window set-up and frame rate, a clear and nothing else, paced
// by the window library's own frame wait as any plain Raylib program is. With --wait-events it waits for
// events instead, as a window at rest should: measured by the clock, since it shows no frames of its own.
const int warmUpFrames = 300;
const int frames = 600;
var waits = args.Contains("--wait-events");
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
Raylib.InitWindow(1280, 720, "Empty window");
Raylib.SetExitKey(KeyboardKey.Null);
Raylib.SetTargetFPS(60);
var background = new Color(12, 8, 6, 255);
if (waits)
    WaitForEvents();
var probe = new FrameProbe(warmUpFrames, frames);
probe.WindowOpened();
while (!probe.Done && !Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(background);
    Raylib.EndDrawing();
    probe.FrameShown(idle: true);
}
Console.WriteLine(probe.Report());
Raylib.CloseWindow();
return 0;

// Nothing wakes the wait but the window system, so the measurement ends the process from its own thread.
void WaitForEvents()
{
    var idle = new IdleProbe(TimeSpan.FromSeconds(4), TimeSpan.FromSeconds(10));
    idle.WindowOpened();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(background);
    Raylib.EndDrawing();
    idle.FrameRan();
    Raylib.EnableEventWaiting();
    new Thread(() =>
    {
        while (!idle.Done)
        {
            Thread.Sleep(idle.Left);
            idle.FrameRan();
        }
        Console.WriteLine(idle.Report());
        Console.Out.Flush();
        Environment.Exit(0);
    }) { IsBackground = true }.Start();
    while (!Raylib.WindowShouldClose())
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        Raylib.EndDrawing();
    }
}
