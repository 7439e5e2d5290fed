using BauCua.Engine.Focus;
using BauCua.Engine.Loading;
using BauCua.Engine.Scenes;
using BauCua.Engine.Sequences;
using BauCua.Engine.Texts;
using BauCua.Platform;

namespace BauCua.Engine.Hosting;

/// <summary>
/// Runs the game's scenes: loads them, drives their components frame by frame and serves them the platform.
/// The desktop and headless hosts share it; they differ only in where frames, input and sound come from.
/// A scene switch asked for by game code happens once the current frame step or call has finished. The host
/// is the only one that flushes the settings store: once at the end of every <see cref="Step"/> and once at
/// <see cref="Quit"/>; what the game stores in between waits for the next of these. A frame's flush only hands
/// the values to the store's writer; the quit waits until the last of them is written.
/// </summary>
public class GameHost : IPlatform, IScenes, IFrameInput, IApplication, IMessages
{
    private readonly SceneLoader loader;
    private readonly Func<string, Task<bool>>? openUrl;
    private readonly System.Collections.Concurrent.ConcurrentQueue<Action> lateFailures = new();
    private HashSet<int> keysNext = [];
    private HashSet<int> keysNow = [];
    private string typedNext = "";
    private string typedNow = "";
    private readonly GamepadReading[] gamepads = new GamepadReading[IFrameInput.GamepadSlots];
    private string? pendingScene;
    private Scene? readScene;
    private int depth;
    private bool reducedMotion;

    /// <summary>The shortcut name of buttons that take the back key before the components do.</summary>
    public const string BackShortcut = "Escape";

    public GameHost(GameHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        AssetsRoot = options.AssetsRoot;
        Settings = options.Settings;
        Random = options.Random;
        Clock = options.Clock;
        Log = options.Log;
        Audio = options.Audio;
        OperatorAllowed = options.OperatorAllowed;
        Version = options.Version;
        DataFolder = options.DataFolder;
        openUrl = options.OpenUrl;
        // A broken catalogue refuses the start, as a broken scene does.
        Catalogs = MessageCatalogs.Load(AssetsRoot, Log);
        loader = new SceneLoader(AssetsRoot, new ComponentRegistry(options.ComponentAssemblies), Audio, Log, Catalogs);
    }

    /// <summary>Raised after a scene has loaded and its components have started.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>
    /// Raised by <see cref="Quit"/> after the components' quit notifications and before its flush: the host's
    /// own last chance to store something, as the window does its size.
    /// </summary>
    public event Action? Quitting;

    public string AssetsRoot { get; }

    /// <summary>The loader this host reads scene files with.</summary>
    public SceneLoader Loader => loader;

    public ISettingsStore Settings { get; }

    public IRandom Random { get; }

    public IClock Clock { get; }

    public ILog Log { get; }

    public IAudioSink Audio { get; }

    public SequenceRunner Sequences { get; } = new();

    /// <summary>The game's words in every language, and the one shown now.</summary>
    public MessageCatalogs Catalogs { get; }

    /// <summary>
    /// The language shown. Setting another rewrites the open scene's catalogue texts at once, then tells its
    /// components, which rewrite the texts they wrote themselves; the scenes loaded after it start in it.
    /// </summary>
    public string Language
    {
        get => Catalogs.Current;
        set
        {
            if (!Catalogs.Use(value) || CurrentSceneObject is not { } scene)
                return;
            SceneTexts.Apply(scene, Catalogs);
            depth++;
            try
            {
                foreach (var component in scene.Components)
                    component.OnLanguageChanged();
            }
            finally
            {
                depth--;
            }
        }
    }

    IReadOnlyList<string> IMessages.Languages => Catalogs.Languages;

    string IMessages.Text(string id) => Catalogs.Text(id);

    public bool OperatorAllowed { get; }

    public string Version { get; }

    public string DataFolder { get; }

    /// <summary>The loaded scene, or null before the first load.</summary>
    public Scene? CurrentSceneObject { get; private set; }

    public string? CurrentScene => CurrentSceneObject?.Name;

    /// <summary>The scene asked for but not loaded yet, or null.</summary>
    public string? PendingScene => pendingScene;

    /// <summary>Frame time: the sum of every step so far.</summary>
    public TimeSpan Time => Sequences.Now;

    /// <summary>How many frames have been stepped.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Set once <see cref="Quit"/> has run; the host should stop stepping and close.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Keeps shaking objects still and particle bursts unseen, in this scene and the ones after it.</summary>
    public bool ReducedMotion
    {
        get => reducedMotion;
        set
        {
            if (reducedMotion == value)
                return;
            reducedMotion = value;
            if (CurrentSceneObject is { } scene)
                ApplyReducedMotion(scene);
        }
    }

    IScenes IPlatform.Scenes => this;

    ISequenceRunner IPlatform.Sequences => Sequences;

    IFrameInput IPlatform.Input => this;

    IApplication IPlatform.Application => this;

    IMessages IPlatform.Messages => this;

    /// <summary>Asks for a scene. Outside a frame step or call it loads at once; inside one, when it ends.</summary>
    public void LoadScene(string name)
    {
        loader.PathOf(name);
        pendingScene = name;
        readScene = null;
        if (depth == 0)
            ApplyPendingLoad();
    }

    /// <summary>
    /// Asks for a scene that <see cref="Loader"/> has already read, for instance on another thread while the
    /// window opened; it starts as <see cref="LoadScene(string)"/> would once the file was read.
    /// </summary>
    public void LoadScene(Scene read)
    {
        ArgumentNullException.ThrowIfNull(read);
        pendingScene = read.Name;
        readScene = read;
        if (depth == 0)
            ApplyPendingLoad();
    }

    /// <summary>
    /// One frame: time moves on, the keys pressed since the last frame count as down, each component updates,
    /// due sequence steps run, animators and particles move, an asked-for scene switch happens, and last the
    /// settings store is flushed — the one flush of the frame, which also carries what the button presses
    /// since the last frame stored.
    /// </summary>
    public void Step(TimeSpan dt)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(dt, TimeSpan.Zero);
        try
        {
            RunFrame(dt);
        }
        finally
        {
            // Even a frame that failed keeps what it stored before failing.
            if (depth == 0)
                Settings.Flush();
        }
    }

    private void RunFrame(TimeSpan dt)
    {
        depth++;
        (keysNow, keysNext) = (keysNext, keysNow);
        (typedNow, typedNext) = (typedNext, "");
        try
        {
            FrameCount++;
            while (lateFailures.TryDequeue(out var failed))
                failed();
            Sequences.Advance(dt);
            if (CurrentSceneObject is { } scene)
            {
                // Indexing, not foreach: the list is an interface and its enumerator would allocate every frame.
                for (var i = 0; i < scene.Components.Count; i++)
                    scene.Components[i].Update();
                Sequences.ResumeDue();
                scene.Tick(dt);
            }
            else
            {
                Sequences.ResumeDue();
            }
        }
        finally
        {
            keysNow.Clear();
            typedNow = "";
            depth--;
        }
        if (depth == 0 && pendingScene is not null)
            ApplyPendingLoad();
        CurrentSceneObject?.Focus.Refresh();
    }

    /// <summary>
    /// Presses the named button as a click would, the focus moving to it; false when it is unknown, hidden,
    /// switched off or under a shown modal group.
    /// </summary>
    public bool Press(string buttonName) =>
        CurrentSceneObject?.PressableButton(buttonName) is { } button && Click(button);

    /// <summary>Presses the topmost pressable button at this canvas point, the focus moving to it; false when there is none.</summary>
    public bool PressAt(float x, float y) =>
        CurrentSceneObject?.ButtonAt(x, y) is { } button && Click(button);

    /// <summary>The focused button of the current scene, or null.</summary>
    public ButtonNode? Focused
    {
        get
        {
            CurrentSceneObject?.Focus.Refresh();
            return CurrentSceneObject?.Focus.Current;
        }
    }

    /// <summary>Moves the focus (Tab, Shift+Tab, the arrows, a d-pad); false when nothing can take it.</summary>
    public bool MoveFocus(FocusMove move) => CurrentSceneObject?.Focus.Move(move) == true;

    /// <summary>Presses the focused button (Enter, Space, a gamepad's A); false when there is none or it takes no press now.</summary>
    public bool PressFocused() =>
        Focused is { } button && CurrentSceneObject!.PressableButton(button.Name) == button && Call(button.TryPress);

    /// <summary>Presses the first pressable button whose shortcut has this name; false when there is none.</summary>
    public bool PressShortcut(string keyName) =>
        CurrentSceneObject?.ButtonForKey(keyName) is { } button && Call(button.TryPress);

    /// <summary>
    /// Marks a key as gone down; it counts as down during the next <see cref="Step"/> only. Ignored while a
    /// modal group is shown: the components are under it.
    /// </summary>
    public void PressKey(int keyCode)
    {
        if (CurrentSceneObject?.ModalShown != true)
            keysNext.Add(keyCode);
    }

    /// <summary>
    /// The back key (Escape). A shown button with the <see cref="BackShortcut"/> shortcut takes it first, as an
    /// overlay closing does; only when none does, the components see the back key on the next step.
    /// </summary>
    public void PressBack()
    {
        if (!PressShortcut(BackShortcut))
            PressKey(IFrameInput.BackKey);
    }

    public bool GetKeyDown(int keyCode) => keysNow.Contains(keyCode);

    public string Typed => typedNow;

    public GamepadReading Gamepad(int slot) => (uint)slot < (uint)gamepads.Length ? gamepads[slot] : default;

    /// <summary>Sets what a gamepad slot holds from the next <see cref="Step"/> on, until it is set again.</summary>
    public void SetGamepad(int slot, GamepadReading reading)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(slot, gamepads.Length);
        gamepads[slot] = reading;
    }

    /// <summary>
    /// Takes in characters typed on the keyboard; they count as typed during the next <see cref="Step"/> only.
    /// Ignored while a modal group is shown, as keys are.
    /// </summary>
    public void Type(string characters)
    {
        ArgumentNullException.ThrowIfNull(characters);
        if (characters.Length > 0 && CurrentSceneObject?.ModalShown != true)
            typedNext += characters;
    }

    /// <summary>The current scene's object of this name and type; throws when there is none.</summary>
    public T Find<T>(string name) where T : class =>
        CurrentSceneObject?.Find<T>(name)
        ?? throw new InvalidOperationException($"Scene {CurrentScene ?? "(none)"} has no {typeof(T).Name} called {name}.");

    /// <summary>The current scene's first component of this type; throws when there is none.</summary>
    public T Component<T>() where T : SceneComponent =>
        CurrentSceneObject?.Components.OfType<T>().FirstOrDefault()
        ?? throw new InvalidOperationException($"Scene {CurrentScene ?? "(none)"} has no {typeof(T).Name} component.");

    /// <summary>
    /// Gives every live component its quit notification, then <see cref="Quitting"/>, flushes the store, waits
    /// until it is written and sets <see cref="QuitRequested"/>. Runs once.
    /// </summary>
    public void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        pendingScene = null;
        readScene = null;
        try
        {
            foreach (var component in CurrentSceneObject?.Components ?? [])
                component.OnApplicationQuit();
            Quitting?.Invoke();
        }
        finally
        {
            Settings.Flush();
            Settings.WaitForWrites();
        }
    }

    /// <summary>
    /// The player asked to quit: quits unless a component of the current scene holds the quit to ask the
    /// player first. Returns whether the quit happened.
    /// </summary>
    public bool AskQuit()
    {
        var held = false;
        Call(() =>
        {
            foreach (var component in CurrentSceneObject?.Components ?? [])
                held |= component.HoldsQuit();
            return held;
        });
        if (!held)
            Quit();
        return !held;
    }

    /// <summary>
    /// Opens an http or https link through the host; any other text, or a failure, is logged and runs
    /// <paramref name="failed"/>: at once when the link cannot be handed on, on a later frame when the opener
    /// ends in failure after it started.
    /// </summary>
    public void OpenUrl(string url, Action? failed = null)
    {
        // Only web links reach the desktop's opener: it hands them to the system, which would run anything else.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.LogWarning($"not opening \"{url}\": only http and https links are opened");
            failed?.Invoke();
            return;
        }
        if (openUrl is null)
        {
            Log.LogWarning($"cannot open links here: {url}");
            failed?.Invoke();
            return;
        }
        Task<bool> opened;
        try
        {
            opened = openUrl(url);
        }
        catch (Exception e)
        {
            Log.LogWarning($"opening {url} failed: {e.Message}");
            failed?.Invoke();
            return;
        }
        if (opened.IsCompleted)
        {
            if (!Opened(opened))
                failed?.Invoke();
            return;
        }
        // The opener's end is heard on another thread; the game hears of a failure on the main thread, next frame.
        _ = opened.ContinueWith(t =>
        {
            if (!Opened(t) && failed is not null)
                lateFailures.Enqueue(failed);
        }, TaskScheduler.Default);
    }

    private bool Click(ButtonNode button)
    {
        CurrentSceneObject!.Focus.FocusOn(button);
        return Call(button.TryPress);
    }

    private static bool Opened(Task<bool> opening) => opening.IsCompletedSuccessfully && opening.Result;

    private bool Call(Func<bool> action)
    {
        bool result;
        depth++;
        try
        {
            result = action();
        }
        finally
        {
            depth--;
        }
        if (depth == 0 && pendingScene is not null)
            ApplyPendingLoad();
        CurrentSceneObject?.Focus.Refresh();
        return result;
    }

    private void ApplyPendingLoad()
    {
        var name = pendingScene!;
        var read = readScene;
        pendingScene = null;
        readScene = null;
        if (QuitRequested)
            return;
        // A refused file throws here and leaves the old scene running.
        var scene = read ?? loader.Load(name);
        depth++;
        try
        {
            EndCurrentScene();
            CurrentSceneObject = scene;
            // A scene read ahead, on another thread, may have been read before the language last changed.
            SceneTexts.Apply(scene, Catalogs);
            ApplyReducedMotion(scene);
            foreach (var component in scene.Components)
                component.AttachTo(this);
            foreach (var component in scene.Components)
                component.Start();
        }
        finally
        {
            depth--;
        }
        scene.Focus.Refresh();
        SceneLoaded?.Invoke(scene);
    }

    private void EndCurrentScene()
    {
        if (CurrentSceneObject is not { } old)
            return;
        foreach (var component in old.Components)
            component.OnSceneEnd();
        foreach (var component in old.Components)
            Sequences.EndOwner(component);
        foreach (var sound in old.Sounds.Values)
        {
            if (sound.IsPlaying)
                sound.Stop();
        }
        CurrentSceneObject = null;
    }

    private void ApplyReducedMotion(Scene scene)
    {
        foreach (var animator in scene.Animators.Values)
            animator.ReducedMotion = reducedMotion;
        foreach (var node in scene.Nodes)
        {
            if (node is ParticleNode particles)
                particles.ReducedMotion = reducedMotion;
        }
    }
}
