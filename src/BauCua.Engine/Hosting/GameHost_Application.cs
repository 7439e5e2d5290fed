using System.Collections.Concurrent;
using BauCua.Platform;

namespace BauCua.Engine.Hosting;

public partial class GameHost : IApplication
{
    private readonly Func<string, Task<bool>>? openUrl;
    private readonly ConcurrentQueue<Action> lateFailures = new();

    /// <summary>
    /// Raised by <see cref="Quit"/> after the components' quit notifications and before its flush: the host's
    /// own last chance to store something, as the window does its size.
    /// </summary>
    public event Action? Quitting;

    /// <summary>Raised, on whatever thread, when work for the next frame was queued from outside a frame: a window asleep at rest wakes for it.</summary>
    public event Action? WorkQueued;

    public bool OperatorAllowed { get; }

    public string Version { get; }

    public string DataFolder { get; }

    /// <summary>Set once <see cref="Quit"/> has run; the host should stop stepping and close.</summary>
    public bool QuitRequested { get; private set; }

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
        activity++;
        var held = false;
        depth++;
        try
        {
            foreach (var component in CurrentSceneObject?.Components ?? [])
                held |= component.HoldsQuit();
        }
        finally
        {
            depth--;
        }
        AfterCall();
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
            {
                lateFailures.Enqueue(failed);
                WorkQueued?.Invoke();
            }
        }, TaskScheduler.Default);
    }

    private static bool Opened(Task<bool> opening) => opening.IsCompletedSuccessfully && opening.Result;
}
