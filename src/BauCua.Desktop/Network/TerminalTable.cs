using System.Collections.Concurrent;
using System.Globalization;
using BauCua.Engine.Texts;
using BauCua.Game.Party.Network;
using BauCua.Net.Joining;
using BauCua.Net.Protocol;
using BauCua.Party.Table;

namespace BauCua.Desktop.Network;

/// <summary>
/// A seat at a network table played from the terminal: the table is printed line by line as the host's events
/// come, typed commands go to the host as intents. Typed lines are read on a worker and carried out on the
/// loop's thread, the only one that touches the client.
/// </summary>
internal sealed class TerminalTable(TableClient client, MessageCatalogs words, TextWriter output)
{
    private readonly ConcurrentQueue<string> typed = new();
    private readonly int?[] shownPresence = new int?[PartyRules.MaxSeats];
    private ClientStage shownStage = (ClientStage)(-1);
    private IntentRefused? shownRefusal;
    private int shownPending;

    /// <summary>Plays until the table ends for this player; true when it ended by the player's own leave.</summary>
    public bool Run(TextReader input, IPEndPointText host)
    {
        var reader = new Thread(() =>
        {
            while (input.ReadLine() is { } line)
                typed.Enqueue(line);
        }) { IsBackground = true, Name = "typed commands" };
        reader.Start();
        client.Changed += (_, _) => output.WriteLine(TableLine.Of(client.Table!, words.Text));
        while (true)
        {
            client.Step();
            if (Report(host))
                return client.Stage == ClientStage.Left;
            // Lines typed before the seat is there wait for it.
            while (client.Stage == ClientStage.Seated && typed.TryDequeue(out var line))
                Carry(line);
            Thread.Sleep(4);
        }
    }

    private void Carry(string line)
    {
        if (line.Trim() is "help" or "?")
            output.WriteLine(words.Text(NetWords.Help));
        else if (line.Trim().Length > 0 && !TerminalCommand.Run(line, client))
            output.WriteLine(words.Text(NetWords.UnknownCommand));
    }

    // Says what changed since the last step; true once the table is over for this player.
    private bool Report(IPEndPointText host)
    {
        if (client.Stage != shownStage)
        {
            shownStage = client.Stage;
            var said = client.Stage switch
            {
                ClientStage.Finding => words.Text(NetWords.Finding).Replace("{address}", host.Text),
                ClientStage.Seated => words.Text(NetWords.Seated)
                    .Replace("{seat}", (client.Seat + 1).ToString(CultureInfo.InvariantCulture)).Replace("{code}", client.TableCode)
                    + Environment.NewLine + TableLine.Of(client.Table!, words.Text),
                ClientStage.NotFound => words.Text(NetWords.NotFound).Replace("{address}", host.Text).Replace("{port}", host.Port),
                ClientStage.HostLeft => words.Text(NetWords.HostLeft),
                ClientStage.Broken => words.Text(NetWords.Broken),
                ClientStage.Left => words.Text(NetWords.Left),
                ClientStage.Refused => RefusedText(client.Refused),
                _ => null,
            };
            if (said is not null)
                output.WriteLine(said);
        }
        if (client.Stage == ClientStage.Seated)
            ReportSeated();
        return client.Stage is ClientStage.NotFound or ClientStage.HostLeft or ClientStage.Broken or ClientStage.Refused
            or ClientStage.Left;
    }

    private void ReportSeated()
    {
        if (client.LastRefusal is { } refusal && !ReferenceEquals(refusal, shownRefusal))
        {
            shownRefusal = refusal;
            output.WriteLine(refusal.Reason == NetRefusal.NotAllowed
                ? words.TextIn(words.Current, NetWords.TableRefusal((Party.Commands.Refusal)refusal.ModelReason)) ?? words.Text(NetWords.RefusedByTable)
                : words.Text(NetWords.Refused(refusal.Reason)));
        }
        if (client.Pending.Count != shownPending)
        {
            shownPending = client.Pending.Count;
            if (shownPending > 0)
                output.WriteLine(words.Text(NetWords.Pending) + ": " + string.Join(", ",
                    client.Pending.Select(stake => $"{words.Text(NetWords.Symbol(stake.Square))} {stake.Chip}K")));
        }
        for (var seat = 0; seat < PartyRules.MaxSeats; seat++)
        {
            if (client.Table!.Seats[seat] is not { } sitting || seat == client.Seat)
                continue;
            var presence = (int)client.PresenceOf(seat);
            if (shownPresence[seat] == presence)
                continue;
            shownPresence[seat] = presence;
            output.WriteLine($"{seat + 1} {sitting.Name}: {words.Text(NetWords.Presence((Presence)presence))}");
        }
    }

    private string RefusedText(ConnectionRefused? refused)
    {
        if (refused is null || refused.Reason == NetRefusal.HostClosing)
            return words.Text(NetWords.HostLeft);
        var text = words.Text(NetWords.Refused(refused.Reason))
            .Replace("{theirs}", refused.HostVersion.ToString(CultureInfo.InvariantCulture))
            .Replace("{ours}", ProtocolInfo.Version.ToString(CultureInfo.InvariantCulture));
        if (refused.Reason == NetRefusal.BadName)
            text = text.Replace("{why}", words.TextIn(words.Current, NetWords.TableRefusal((Party.Commands.Refusal)refused.ModelReason)) ?? "");
        return text;
    }
}

/// <summary>An address as the player typed it, and its port, for the words that name them.</summary>
internal sealed record IPEndPointText(string Text, string Port);
