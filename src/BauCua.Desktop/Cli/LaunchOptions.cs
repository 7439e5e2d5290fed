namespace BauCua.Desktop.Cli;

/// <summary>How the window starts; <see cref="Remembered"/> keeps what the last run left.</summary>
internal enum WindowMode
{
    Remembered,
    Windowed,
    Fullscreen,
}

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    public WindowMode Window { get; init; } = WindowMode.Remembered;

    public bool NoSound { get; init; }

    public string? DataDir { get; init; }

    public bool Operator { get; init; }

    /// <summary>Where a screenshot of the canvas goes (on F12, or when <c>PATH.request</c> appears).</summary>
    public string? ScreenshotPath { get; init; }

    public double? ExitAfterSeconds { get; init; }

    /// <summary>Print the time to the first frame and the work per frame.</summary>
    public bool Stats { get; init; }

    /// <summary>The language to show and keep, by its code; null keeps the one chosen last (or the system's).</summary>
    public string? Language { get; init; }

    /// <summary>The players of a party table to open at once, or null for the menu.</summary>
    public IReadOnlyList<string>? Party { get; init; }

    /// <summary>The one of <see cref="Party"/> who banks; null lets the house bank.</summary>
    public string? Banker { get; init; }

    /// <summary>Let every line of the native libraries through.</summary>
    public bool Verbose { get; init; }

    /// <summary>Serve a network table, or join one.</summary>
    public NetworkOptions Network { get; init; } = new();
}
