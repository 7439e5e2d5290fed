namespace BauCua.Platform;

public interface IApplication
{
    /// <summary>Asks the application to quit; every live component gets its quit notification first.</summary>
    void Quit();

    /// <summary>Opens a web link in the desktop's browser. Failure is logged, never thrown.</summary>
    void OpenUrl(string url);

    /// <summary>Whether this launch was explicitly started with operator rights.</summary>
    bool OperatorAllowed { get; }
}
