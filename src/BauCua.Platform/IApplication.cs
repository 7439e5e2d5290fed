namespace BauCua.Platform;

public interface IApplication
{
    /// <summary>Asks the application to quit; every live component gets its quit notification first.</summary>
    void Quit();

    /// <summary>
    /// Opens a web link in the desktop's browser. Failure is logged, never thrown, and runs
    /// <paramref name="failed"/> on the main thread: at once, or in a later frame when the opener fails after it started.
    /// </summary>
    void OpenUrl(string url, Action? failed = null);

    /// <summary>The game's version, as the build set it; empty where no build did.</summary>
    string Version { get; }

    /// <summary>The folder the balance and settings are kept in; empty for a store kept in memory.</summary>
    string DataFolder { get; }

    /// <summary>Whether this launch was explicitly started with operator rights.</summary>
    bool OperatorAllowed { get; }
}
