using BauCua.Desktop.Audio;
using BauCua.Desktop.Capture;
using BauCua.Desktop.Input;
using BauCua.Desktop.OS;
using BauCua.Desktop.Rendering;
using BauCua.Desktop.Window;
using BauCua.Engine.Hosting;
using BauCua.Engine.Scenes;
using Raylib_cs;

namespace BauCua.Desktop.Frames;

/// <summary>
/// The window's frames, each in the same phases: input, one engine step, the canvas drawn where the scene
/// changed, the picture shown, what waits for a frame to be over; then the wait for the next frame, 1/60 s on
/// while anything needs frames, and otherwise a sleep until input, a deadline or a thread asks for one.
/// </summary>
internal sealed class FrameLoop(
    GameHost host,
    RaylibAudioSink audio,
    WindowSettings windowSettings,
    CanvasPresenter canvas,
    PointerState pointer,
    DeferredPreload preload,
    ScreenshotTaker? screenshots,
    IFrameObserver observer,
    QuitSignals signals,
    RestWait rest,
    double? exitAfterSeconds)
{
    private readonly FrameClock clock = new();
    private readonly FrameDemands demands = new([new GameDemand(host), new GamepadDemand(), audio, observer]);
    private readonly TimeSpan? exitAt = exitAfterSeconds is { } limit ? TimeSpan.FromSeconds(limit) : null;
    private readonly InputPump input = new(host, pointer);
    private readonly RedrawPolicy redraw = new(new ChangeWatch(pointer));
    private Scene? shown;
    private bool ownWake;

    /// <summary>Runs frames until the game quits, the window is closed, a termination signal comes or the time given on the command line is up.</summary>
    public void Run()
    {
        while (!host.QuitRequested && Frame())
        {
        }
    }

    // One frame; false when the loop must end.
    private bool Frame()
    {
        // A signal cannot be asked; the window's close button asks the scene, which may hold it to ask the player.
        if (signals.Received || (GameWindow.CloseAsked && host.AskQuit()))
        {
            host.Quit();
            return false;
        }
        var dt = clock.BeginFrame();
        if (host.CurrentSceneObject is not { } scene)
            return false;
        AttachScene(scene);
        TakeKeys();
        windowSettings.Follow();
        var (view, letterbox) = TakePointer(scene);
        // Ctrl+Q, or a button that quits.
        if (host.QuitRequested)
            return false;
        observer.BeforeStep();
        if (!Step(dt))
            return false;
        scene = host.CurrentSceneObject ?? scene;
        AttachScene(scene);
        var screenshot = screenshots?.Due() == true;
        var plan = Draw(scene, view, screenshot);
        Present(plan, letterbox);
        AfterFrame(new FrameOutcome(scene, view, plan, clock.Work), screenshot);
        if (TimeIsUp() || host.QuitRequested)
            return false;
        Pace(plan.Show);
        return true;
    }

    // A scene the host has just started gets the input's shortcuts, fresh caption texts and its images preloaded.
    private void AttachScene(Scene scene)
    {
        if (ReferenceEquals(scene, shown))
            return;
        shown = scene;
        preload.SceneShown(scene);
        canvas.SceneSwitched();
        input.Attach(scene);
    }

    private void TakeKeys()
    {
        input.ReadKeys();
        if (input.WentDown(KeyboardKey.F11))
            windowSettings.ToggleFullscreen();
        if (input.WentDown(KeyboardKey.F12))
            screenshots?.Request();
    }

    private (WindowView View, Letterbox Letterbox) TakePointer(Scene scene)
    {
        // Minimised or behind another window: the game runs on, the music holds and drawing waits.
        var view = GameWindow.View;
        audio.Paused = view.Away;
        var letterbox = GameWindow.Letterbox;
        input.Poll(scene, letterbox);
        return (view, letterbox);
    }

    private bool Step(TimeSpan dt)
    {
        host.Step(dt);
        if (host.QuitRequested)
            return false;
        audio.Update();
        return true;
    }

    private FramePlan Draw(Scene scene, WindowView view, bool screenshot)
    {
        var plan = redraw.Plan(scene, view, clock.Now, screenshot, ownWake);
        if (plan.DrawCanvas)
            canvas.Draw(scene);
        return plan;
    }

    private void Present(FramePlan plan, Letterbox letterbox)
    {
        clock.EndWork();
        if (plan.Show)
            canvas.Show(letterbox);
        else
            canvas.PrepareCopy(letterbox);
    }

    // Showing the picture read the input already; a frame that showed nothing reads it here, after a sleep
    // when nothing needs the next frame soon.
    private void Pace(bool shown)
    {
        ownWake = false;
        if (!shown)
        {
            if (MaySleep(out var longest))
            {
                rest.Sleep(longest);
                ownWake = rest.DeadlineWoke;
                clock.Rested();
                return;
            }
            Raylib.PollInputEvents();
        }
        clock.SleepOut();
    }

    // Whether nothing needs a frame within the next one, and until when it may sleep (null: until input).
    private bool MaySleep(out TimeSpan? longest)
    {
        longest = null;
        if (!rest.CanSleep || rest.TakeWanted() || signals.Received)
            return false;
        var now = clock.Running;
        if (FrameDemands.Earlier(demands.FrameDue(now), exitAt) is not { } due)
            return true;
        longest = due - now;
        return longest > FrameClock.FrameTime;
    }

    private void AfterFrame(in FrameOutcome frame, bool screenshot)
    {
        if (screenshot)
            screenshots!.Save(canvas.Target);
        observer.FrameEnded(frame);
        // The picture is up: a new scene's other images load before the next frame.
        preload.FrameEnded();
    }

    private bool TimeIsUp()
    {
        if (exitAfterSeconds is not { } limit || clock.Running.TotalSeconds < limit)
            return false;
        host.Quit();
        return true;
    }
}
