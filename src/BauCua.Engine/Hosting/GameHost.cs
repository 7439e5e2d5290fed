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
/// Each part is a file of its own: the scenes, the frame step, the frame input, button presses and the focus,
/// the application (quitting, links) and the messages.
/// </summary>
public partial class GameHost : IPlatform, IScenes, IFrameInput, IApplication, IMessages
{
    private readonly SceneLoader loader;
    private int depth;
    // Bumped by whatever a later frame's components may react to: input, a scene started, a sequence step.
    private long activity;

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

    public string AssetsRoot { get; }

    /// <summary>The loader this host reads scene files with.</summary>
    public SceneLoader Loader => loader;

    public ISettingsStore Settings { get; }

    public IRandom Random { get; }

    public IClock Clock { get; }

    public ILog Log { get; }

    public IAudioSink Audio { get; }

    public SequenceRunner Sequences { get; } = new();

    IScenes IPlatform.Scenes => this;

    ISequenceRunner IPlatform.Sequences => Sequences;

    IFrameInput IPlatform.Input => this;

    IApplication IPlatform.Application => this;

    IMessages IPlatform.Messages => this;
}
