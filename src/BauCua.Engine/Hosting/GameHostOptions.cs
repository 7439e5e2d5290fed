using System.Reflection;
using BauCua.Engine.Scenes;
using BauCua.Platform;

namespace BauCua.Engine.Hosting;

/// <summary>What a host is built from: the assets folder and the platform services.</summary>
public sealed class GameHostOptions
{
    /// <summary>The folder holding <c>scenes/</c>, images and sounds.</summary>
    public required string AssetsRoot { get; init; }

    public required ISettingsStore Settings { get; init; }

    public required IRandom Random { get; init; }

    public required IClock Clock { get; init; }

    public required ILog Log { get; init; }

    public required IAudioSink Audio { get; init; }

    /// <summary>The game's version, shown in About.</summary>
    public string Version { get; init; } = "";

    /// <summary>The folder the store keeps its file in, shown in About.</summary>
    public string DataFolder { get; init; } = "";

    /// <summary>Whether this launch was explicitly started with operator rights.</summary>
    public bool OperatorAllowed { get; init; }

    /// <summary>Opens a web link in a browser, its task telling whether that worked; null where the host cannot.</summary>
    public Func<string, Task<bool>>? OpenUrl { get; init; }

    /// <summary>The assemblies whose scene components scene files may name: the game's, and any a test adds.</summary>
    public required IReadOnlyList<Assembly> ComponentAssemblies { get; init; }
}
