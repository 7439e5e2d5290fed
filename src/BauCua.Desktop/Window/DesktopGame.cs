using System.Diagnostics;
using BauCua.Desktop.Audio;
using BauCua.Desktop.Capture;
using BauCua.Desktop.Cli;
using BauCua.Desktop.Input;
using BauCua.Desktop.Rendering;
using BauCua.Engine.Hosting;
using BauCua.Engine.Scenes;
using BauCua.Platform;
using Raylib_cs;

namespace BauCua.Desktop.Window;

/// <summary>
/// The window and its frame loop: input, one engine step, the scene drawn on the fixed canvas, the canvas
/// letterboxed into the window. Closing the window quits the game the same way its own quit does.
/// </summary>
internal sealed class DesktopGame(GameHost host, ISettingsStore settings, RaylibAudioSink audio, LaunchOptions options, ILog log)
{
    private static readonly string title = AppIdentity.WindowTitle;
    private const int canvasWidth = 1280;
    private const int canvasHeight = 720;
    private static readonly Color bars = new(12, 8, 6, 255);
    private static readonly TimeSpan frameTime = TimeSpan.FromSeconds(1.0 / 60);
    private static readonly TimeSpan maxStep = TimeSpan.FromSeconds(0.1);
    // An unchanged picture is still drawn now and then, in case the window was covered and uncovered.
    private static readonly TimeSpan refresh = TimeSpan.FromSeconds(1);
    private readonly WindowMemory memory = new(settings);
    private Scene? preloadAfterShown;

    public void Run(string firstScene, long startTimestamp)
    {
        // The first scene is read, its images decoded and its fonts rasterised on worker threads while the
        // window opens; a refused scene or a broken image stops the game where it starts, as before.
        var firstLoad = Task.Run(() =>
        {
            var scene = host.Loader.Load(firstScene);
            var fonts = Task.Run(() => FontPrefetch.Rasterise(scene));
            return (Scene: scene, Images: ImagePrefetch.Decode(scene), Fonts: fonts.Result);
        });
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        var (width, height) = memory.Size;
        Raylib.InitWindow(width, height, title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowMemory.MinWidth, WindowMemory.MinHeight);
        Raylib.SetTargetFPS(60);
        var fullscreen = options.Window switch
        {
            WindowMode.Fullscreen => true,
            WindowMode.Windowed => false,
            _ => memory.Fullscreen,
        };
        if (fullscreen)
            ToggleFullscreen();

        var canvas = Raylib.LoadRenderTexture(canvasWidth, canvasHeight);
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        using var still = new StaticLayer(canvasWidth, canvasHeight);
        using var textures = new TextureCache();
        using var fonts = new FontCache();
        var pointer = new PointerState();
        var renderer = new SceneRenderer(textures, fonts, pointer);
        var input = new InputPump(host, pointer);
        var screenshots = options.ScreenshotPath is { } shotPath ? new ScreenshotTaker(shotPath, log) : null;
        var followed = new SettingsFollower(settings);
        var bench = options.Bench ? new BenchTurn(host) : null;

        var (first, images, glyphs) = firstLoad.GetAwaiter().GetResult();
        textures.Adopt(images);
        fonts.Adopt(glyphs);
        host.LoadScene(first);
        var changes = new ChangeWatch(pointer);
        Scene? shown = null;
        var clock = Stopwatch.StartNew();
        var lastFrame = clock.Elapsed;
        var lastDrawn = TimeSpan.MinValue;
        var frames = 0L;
        var drawn = 0L;
        var workTicks = 0L;

        while (!host.QuitRequested)
        {
            if (Raylib.WindowShouldClose())
            {
                host.Quit();
                break;
            }
            var frameStart = Stopwatch.GetTimestamp();
            var now = clock.Elapsed;
            var dt = TimeSpan.FromTicks(Math.Clamp((now - lastFrame).Ticks, 0, maxStep.Ticks));
            lastFrame = now;
            var scene = host.CurrentSceneObject;
            if (scene is null)
                break;
            if (!ReferenceEquals(scene, shown))
                shown = SwitchTo(scene, renderer, input);

            input.ReadKeys();
            HandleWindowKeys(input, screenshots);
            Follow(followed);
            // Minimised or behind another window: the game runs on, the music holds and drawing waits.
            var away = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
            audio.Paused = away;
            var letterbox = Letterbox.Fit(canvasWidth, canvasHeight, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Poll(scene, letterbox);
            bench?.BeforeStep();
            host.Step(dt);
            if (host.QuitRequested)
                break;
            audio.Update();

            scene = host.CurrentSceneObject ?? scene;
            if (!ReferenceEquals(scene, shown))
                shown = SwitchTo(scene, renderer, input);

            var wantShot = screenshots is not null && screenshots.Due();
            var minimized = Raylib.IsWindowMinimized();
            // Nothing drawn yet counts as due; the subtraction from the start value would overflow.
            var due = !minimized && (Raylib.IsWindowResized() || lastDrawn == TimeSpan.MinValue || now - lastDrawn >= refresh);
            // Changes are watched only while the window is in front; a picture shown while away is drawn anew.
            var changed = minimized ? wantShot
                : away ? wantShot || due
                : changes.Changed(scene) || wantShot;
            var redraw = changed || due;
            if (redraw)
            {
                // The canvas keeps the last picture: a resize or a refresh only shows it again, which in
                // software GL costs a fraction of drawing the scene.
                if (changed)
                    still.Draw(scene, canvas, renderer, scene.Background?.ToRaylib() ?? Color.Black, pointer);

                Raylib.BeginDrawing();
                Raylib.ClearBackground(bars);
                var (x, y, w, h) = letterbox.Destination;
                // Render targets are stored bottom-up: a negative source height turns the canvas the right way.
                Raylib.DrawTexturePro(canvas.Texture, new Rectangle(0, 0, canvasWidth, -canvasHeight), new Rectangle(x, y, w, h),
                    System.Numerics.Vector2.Zero, 0, Color.White);
                workTicks += Stopwatch.GetTimestamp() - frameStart;
                Raylib.EndDrawing();
                lastDrawn = now;
                drawn++;
            }
            else
            {
                // Nothing to draw: take the input and sleep out the frame, as drawing would have.
                workTicks += Stopwatch.GetTimestamp() - frameStart;
                Raylib.PollInputEvents();
                var left = frameTime - (clock.Elapsed - now);
                if (left > TimeSpan.Zero)
                    Raylib.WaitTime(left.TotalSeconds);
            }
            frames++;
            if (preloadAfterShown is { } loading)
            {
                // Before anything can show an image the scene hid, so that first showing does not stall.
                textures.Preload(loading);
                preloadAfterShown = null;
            }

            if (frames == 1 && options.Stats)
                Console.WriteLine($"first frame: {Stopwatch.GetElapsedTime(startTimestamp).TotalMilliseconds:F0} ms after start");
            if (wantShot)
                screenshots!.Save(canvas);
            if (bench is not null && bench.FrameShown())
            {
                host.Quit();
                break;
            }
            if (options.ExitAfterSeconds is { } limit && clock.Elapsed.TotalSeconds >= limit)
            {
                host.Quit();
                break;
            }
        }

        if (options.Stats && frames > 0)
        {
            var ms = Stopwatch.GetElapsedTime(0, workTicks).TotalMilliseconds / frames;
            Console.WriteLine($"frames: {frames}, drawn: {drawn}, work per frame: {ms:F2} ms (game and drawing calls, without the wait for the next frame)");
        }
        if (!IsFullscreen)
            memory.RememberSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        settings.Flush();
        Raylib.UnloadRenderTexture(canvas);
        still.Dispose();
        textures.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }

    // The settings scene writes the store; the window applies what changed.
    private void Follow(SettingsFollower followed)
    {
        if (!followed.Changed(out var wanted, out var fullscreenChanged))
            return;
        host.ReducedMotion = wanted.ReducedMotion;
        audio.MusicLevel = wanted.MusicLevel;
        audio.EffectsOn = wanted.SoundEffects;
        if (fullscreenChanged && wanted.Fullscreen != IsFullscreen)
            ToggleFullscreen();
    }

    private Scene SwitchTo(Scene scene, SceneRenderer renderer, InputPump input)
    {
        // The first frame loads the images it shows; the rest follow once it is shown.
        preloadAfterShown = scene;
        renderer.Reset();
        input.Attach(scene);
        return scene;
    }

    private void HandleWindowKeys(InputPump input, ScreenshotTaker? screenshots)
    {
        if (input.WentDown(KeyboardKey.F11))
            ToggleFullscreen();
        if (input.WentDown(KeyboardKey.F12))
            screenshots?.Request();
    }

    // Borderless full screen covers the monitor without changing its video mode.
    private void ToggleFullscreen()
    {
        if (!IsFullscreen)
            memory.RememberSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.ToggleBorderlessWindowed();
        memory.RememberFullscreen(IsFullscreen);
    }

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
}
