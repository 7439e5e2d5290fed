using BauCua.Desktop.Cli;
using BauCua.Desktop.Files;
using BauCua.Desktop.Frames;
using BauCua.Desktop.Network;
using BauCua.Desktop.OS;
using BauCua.Desktop.Rendering;
using BauCua.Desktop.Rendering.Fonts;
using BauCua.Desktop.Window;
using BauCua.Engine.Files;
using BauCua.Engine.Loading;
using BauCua.Engine.Party;
using BauCua.Engine.Services;
using BauCua.Game.Party;
using BauCua.Net.Joining;

namespace BauCua.Desktop;

/// <summary>Starts the game in its window with its services, on a first scene, with what observes its frames; returns the exit code.</summary>
internal static class Launcher
{
    public static int Run(LaunchOptions options, string firstScene, IReadOnlyList<IFrameObserver> observers)
    {
        var log = new ConsoleLog();
        // One game per data folder: a second one writes nothing there and says which folder is taken.
        var dataDir = options.DataDir ?? DataFolder.Resolve(log);
        DataFolderLock? taken;
        try
        {
            taken = DataFolderGuard.Take(dataDir);
        }
        catch (DataFolderLockException e)
        {
            RefusalWindow.Show(RefusalTexts.ForLock(AssetPaths.Root, dataDir, e, options.Language, SystemLanguage.FromEnvironment()),
                $"{e.Message}; remove or rename it (or start with another --data-dir), then start the game again", Console.Error);
            return ExitCodes.LockUnusable;
        }
        using var folderLock = taken;
        if (folderLock is null)
        {
            RefusalWindow.Show(RefusalTexts.ForAlreadyOpen(AssetPaths.Root, dataDir, options.Language, SystemLanguage.FromEnvironment()),
                $"the game is already open on the data folder {dataDir}; close that window first, or give this one another --data-dir", Console.Error);
            return ExitCodes.AlreadyOpen;
        }
        if (options.DataDir is null && OperatingSystem.IsWindows())
            WindowsDataFolder.MoveOldData(WindowsDataFolder.OldFolder(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)), dataDir, log);
        // A corrupt font crashes the native font library, so every font is checked before the library sees
        // it: here on a worker thread while the window opens, and the first scene's fonts wait for it.
        var fontCheck = Task.Run(FontFiles.CheckAll);
        _ = fontCheck.ContinueWith(t => t.Exception, TaskContinuationOptions.OnlyOnFaulted);

        if (!DisplayProbe.CanOpenDisplay(out var reason, out var libraryMissing))
        {
            // A broken font is said all the same: it is the one a display would not cure.
            if (BrokenFont(fontCheck) is { } broken)
            {
                Console.Error.WriteLine($"BauCua: {broken.Message}");
                return ExitCodes.BrokenAssets;
            }
            Console.Error.WriteLine($"BauCua: {reason}");
            return libraryMissing ? ExitCodes.MissingLibrary : ExitCodes.NoDisplay;
        }

        // Software GL spreads its work over every core by default; at 60 frames a second one thread is cheaper.
        NativeEnvironment.SetDefault("LP_NUM_THREADS", "0");

        NativeLogs.Quiet(options.Verbose);
        FreedMemory.GoesBackSooner();
        var settings = new JsonFileSettingsStore(log, dataDir);
        if (options.Network.Port is { } port)
            PartyKeeping.HostOn(settings, port);
        // Without the folder's lock the party file is not kept: the party lives in memory only.
        var party = folderLock is null ? null : new PartyFileStore(folderLock, log);
        if (party is not null)
        {
            PartyKeeping.KeepIn(settings, new PartyFileKeeper(party));
            PartyKeeping.KeepSeatTokensIn(settings, new FileSeatTokens(Path.Combine(dataDir, NetworkLaunch.TokensFile)));
        }
        var size = WindowFit.BeforeOpening(WindowMemory.Of(settings).Size);
        var services = GameServices.Start(settings, options, firstScene, log);
        try
        {
            // A language the command line names is refused before any window shows.
            if (options.Language is not null)
                _ = services.GetAwaiter().GetResult();
            new DesktopGame(services, settings, options, log, new FrameObservers(observers)).Run(size);
            // The party file's last write (the stakes given back at quitting) lands before the folder is let go.
            party?.WaitForWrites();
        }
        catch (UnknownLanguageException e)
        {
            Console.Error.WriteLine($"BauCua: {e.Message}");
            return ExitCodes.BadOption;
        }
        catch (SceneLoadException e)
        {
            Console.Error.WriteLine($"BauCua: {e.Message}");
            return ExitCodes.BrokenAssets;
        }
        catch (UnreadableAssetException e)
        {
            Console.Error.WriteLine($"BauCua: {e.Message}");
            return ExitCodes.BrokenAssets;
        }
        return 0;
    }

    private static UnreadableAssetException? BrokenFont(Task fontCheck)
    {
        try
        {
            fontCheck.GetAwaiter().GetResult();
            return null;
        }
        catch (UnreadableAssetException e)
        {
            return e;
        }
    }
}
