using BauCua.Desktop.Audio;
using BauCua.Desktop.Cli;
using BauCua.Desktop.OS;
using BauCua.Desktop.Rendering;
using BauCua.Engine.Hosting;
using BauCua.Engine.Services;
using BauCua.Game;
using BauCua.Game.Party;
using BauCua.Game.Storage;
using BauCua.Platform;

namespace BauCua.Desktop;

/// <summary>
/// What the game runs on besides its window: the sound device, the host in its language and the first scene
/// being read. They are built on a worker thread while the window thread opens the window, which takes most
/// of a launch; the window thread takes them over once both are done and closes the sound device at the end.
/// </summary>
internal sealed class GameServices(GameHost host, RaylibAudioSink audio, FirstSceneLoad firstScene) : IDisposable
{
    public GameHost Host => host;

    public RaylibAudioSink Audio => audio;

    public FirstSceneLoad FirstScene => firstScene;

    /// <summary>
    /// Starts building on a worker thread. The store is not touched by the caller until the work is taken.
    /// A language the command line asks for without a catalogue fails the work with <see cref="UnknownLanguageException"/>.
    /// </summary>
    public static Task<GameServices> Start(ISettingsStore settings, LaunchOptions options, string firstScene, ILog log) =>
        Task.Run(() => Build(settings, options, firstScene, log));

    private static GameServices Build(ISettingsStore settings, LaunchOptions options, string firstScene, ILog log)
    {
        var audio = RaylibAudioSink.Open(!options.NoSound, log);
        try
        {
            var links = new LinkOpener(log);
            var host = new GameHost(new GameHostOptions
            {
                AssetsRoot = AssetPaths.Root,
                Settings = settings,
                Random = new SystemRandom(),
                Clock = new SystemClock(),
                Log = log,
                Audio = audio,
                OperatorAllowed = options.Operator,
                Version = AppIdentity.Version,
                DataFolder = settings is JsonFileSettingsStore file ? file.DataDir : "",
                OpenUrl = links.Open,
                ComponentAssemblies = [GameComponents.Assembly],
            });
            if (!LanguageAtStart.Apply(host, StoredValues.Of(settings).Settings, options.Language, SystemLanguage.FromEnvironment()))
                throw new UnknownLanguageException(options.Language!, host.Catalogs.Languages);
            if (options.Party is { } players)
                PartyCommandLine.Open(host, players, options.Banker);
            return new GameServices(host, audio, FirstSceneLoad.Start(host.Loader, firstScene));
        }
        catch
        {
            audio.Dispose();
            throw;
        }
    }

    public void Dispose() => audio.Dispose();
}
