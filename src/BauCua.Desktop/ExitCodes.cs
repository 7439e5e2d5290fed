namespace BauCua.Desktop;

/// <summary>How the game ends, for scripts that start it; <c>--help</c> lists them.</summary>
internal static class ExitCodes
{
    public const int Ok = 0;
    public const int BadOption = 2;
    public const int NoDisplay = 3;
    public const int BrokenAssets = 4;

    /// <summary>Another game already has the same data folder open; this one wrote nothing.</summary>
    public const int AlreadyOpen = 5;

    /// <summary>The data folder's lock file cannot be used (a folder, a link, a FIFO, no permission); nothing was played.</summary>
    public const int LockUnusable = 6;

    /// <summary>A system library the window needs (X11, OpenGL and its driver) is missing; the line names its Debian package.</summary>
    public const int MissingLibrary = 7;

    /// <summary>A network table could not be hosted or joined, or the host left it.</summary>
    public const int NetworkEnded = 8;
}
