/*
 * Carries out the command line's network modes and turns each outcome into an exit code. Serve
 * builds host settings and blocks in ServeLoop, Find polls for answering tables for a fixed time,
 * and Join wires a TableClient to a TerminalTable that runs until the table ends for the player.
 * Serve and Join share one derivation of transport timings, while Find and Join load the message
 * catalogues the same way.
 */
using System.Diagnostics;
using System.Globalization;
using BauCua.Desktop.Cli;
using BauCua.Desktop.OS;
using BauCua.Desktop.Rendering;
using BauCua.Engine.Files;
using BauCua.Engine.Services;
using BauCua.Engine.Texts;
using BauCua.Game.Party.Network;
using BauCua.Net.Discovery;
using BauCua.Net.Hosting;
using BauCua.Net.Joining;
using BauCua.Net.Protocol;
using BauCua.Net.Transport;

namespace BauCua.Desktop.Network;

/// <summary>The two ways the command line reaches the network table: a host with no window, a seat from the terminal.</summary>
internal static class NetworkLaunch
{
    /// <summary>The seats' tokens file in the data folder.</summary>
    public const string TokensFile = "network-seats.txt";

    public static int Serve(LaunchOptions options)
    {
        var network = options.Network;
        var settings = new HostSettings
        {
            HostName = Environment.MachineName,
            Port = network.Port ?? ProtocolInfo.DefaultPort,
            Bind = network.Bind,
            Transport = Transport(network),
        };
        return ServeLoop.Run(settings, Console.Out, Console.Error) ? ExitCodes.Ok : ExitCodes.NetworkEnded;
    }

    /// <summary>Asks for tables for a moment and prints those that answered.</summary>
    public static int Find(LaunchOptions options)
    {
        var words = Words(options);
        var at = options.Network.FindAt;
        var targets = at is null ? DiscoveryTargets.EveryNetwork(ProtocolInfo.DefaultPort) : DiscoveryTargets.One(at);
        using var finder = new TableFinder();
        var clock = Stopwatch.StartNew();
        // Polls about every 10 ms for 1.5 seconds, so the search takes that long even when a table
        // answers at once.
        for (var asked = 0; clock.ElapsedMilliseconds < 1500; Thread.Sleep(10))
        {
            // The question is repeated at about 0, 500 and 1000 ms; the fourth would be due at
            // 1500, when the loop has ended.
            if (clock.ElapsedMilliseconds >= asked * 500L)
            {
                finder.Ask(targets);
                asked++;
            }
            finder.Poll();
        }
        foreach (var table in finder.Found)
            Console.WriteLine(FoundLine.Of(table, words));
        if (finder.Found.Count == 0)
            Console.WriteLine(words.Text(NetWords.NoneFound).Replace("{port}", (at?.Port ?? ProtocolInfo.DefaultPort).ToString(CultureInfo.InvariantCulture)));
        // Finding no table counts as NetworkEnded, so a script can tell by the exit code.
        return finder.Found.Count > 0 ? ExitCodes.Ok : ExitCodes.NetworkEnded;
    }

    /// <summary>
    /// The options must already hold an address and a name, since both are used here without a null
    /// check.
    /// </summary>
    public static int Join(LaunchOptions options)
    {
        var network = options.Network;
        var words = Words(options);
        var dataDir = options.DataDir ?? DataFolder.Resolve(new ConsoleLog());
        Directory.CreateDirectory(dataDir);
        var clock = Stopwatch.StartNew();
        var join = new JoinSettings(network.Join!, network.Name!)
        {
            TableCode = network.Code is { } code ? TableCode.Normalise(code) : "",
            Transport = Transport(network),
        };
        // The client measures time by the clock started above, in milliseconds, and keeps its seat
        // tokens in a file under the data folder.
        using var client = new TableClient(join, new FileSeatTokens(Path.Combine(dataDir, TokensFile)), () => clock.ElapsedMilliseconds);
        var host = new IPEndPointText(network.Join!.ToString(), network.Join.Port.ToString(CultureInfo.InvariantCulture));
        var left = new TerminalTable(client, words, Console.Out).Run(Console.In, host);
        // Only the player's own leave gives Ok; a refusal, a lost host or a broken connection
        // gives NetworkEnded.
        return left ? ExitCodes.Ok : ExitCodes.NetworkEnded;
    }

    private static MessageCatalogs Words(LaunchOptions options)
    {
        var words = MessageCatalogs.Load(AssetPaths.Root);
        var language = options.Language ?? SystemLanguage.FromEnvironment();
        // A language without a catalogue is passed over, leaving the one that is current after
        // loading.
        if (words.Has(language))
            words.Use(language);
        return words;
    }

    /// <summary>
    /// Derives the other timings from the chosen timeout: 3000 ms gives late after 1000 and a ping
    /// every 500, while 600 gives 300 and 120. Without a timeout the defaults stand.
    /// </summary>
    private static TransportSettings Transport(NetworkOptions network) => network.TimeoutMs is { } timeout
        ? new TransportSettings { DisconnectTimeoutMs = timeout, LateAfterMs = Math.Max(timeout / 3, 300), PingIntervalMs = Math.Min(500, Math.Max(timeout / 5, 100)) }
        : new TransportSettings();
}
