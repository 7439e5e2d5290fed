using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using BauCua.Net.Discovery;
using BauCua.Party.Rolls;

namespace BauCua.Net.Hosting;

/// <summary>
/// A host with no window: steps the table until SIGTERM or SIGINT, logging to <paramref name="output"/> each seat that
/// joins or leaves and each settlement, then closes it with every unsettled stake refunded.
/// </summary>
public static class ServeLoop
{
    /// <summary>False when the port could not be had; the reason is on <paramref name="errors"/>.</summary>
    public static bool Run(HostSettings settings, TextWriter output, TextWriter errors)
    {
        using var stop = new ManualResetEventSlim();
        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stop.Set();
        }
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);

        var clock = Stopwatch.StartNew();
        TableHost host;
        try
        {
            host = new TableHost(settings, new FairDice(new CryptoPartyRandom()), () => clock.ElapsedMilliseconds, Say);
        }
        catch (SocketException e)
        {
            errors.WriteLine($"BauCua: UDP port {settings.Port} cannot be used ({e.Message}): is another table running?");
            return false;
        }
        using (host)
        {
            var addresses = string.Join(", ", LocalAddresses.OfThisMachine(settings.Bind).Select(a => $"{a}:{host.Port}"));
            Say($"hosting table {host.TableCode} on UDP port {host.Port}; join at {addresses}");
            while (!stop.IsSet)
            {
                host.Step();
                stop.Wait(4);
            }
            Say("closing: unsettled stakes go back to their seats");
            host.Close();
            Say($"dropped as malformed {host.Counters.BadMessages}, slowed {host.Counters.SlowedMessages}, "
                + $"clients dropped for flooding {host.Counters.ClientsDropped}");
        }
        return true;

        void Say(string line) => output.WriteLine($"{DateTime.Now:HH:mm:ss} {line}");
    }
}
