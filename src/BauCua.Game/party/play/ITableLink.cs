using BauCua.Party.Commands;
using BauCua.Party.Events;
using BauCua.Party.Table;

namespace BauCua.Game.Party.Play;

/// <summary>
/// What the party screens see of a table and how they act on it. The screens draw only from <see cref="State"/>
/// and the events they hear, and act only by sending commands, so the same screens can show this computer's
/// table or, later, a table run by a host over the network (its state rebuilt from a snapshot and the events).
/// </summary>
internal interface ITableLink
{
    PartyState State { get; }

    /// <summary>Sends a command for a seat (or the house); the refusal, or none.</summary>
    Refusal Send(PartyCommand command);

    /// <summary>Raised for every event of the table, after <see cref="State"/> has applied it.</summary>
    event Action<PartyEvent>? Changed;
}

/// <summary>The table of this computer's party session.</summary>
internal sealed class LocalTableLink(PartySession session) : ITableLink
{
    public PartyState State => session.Table?.State ?? throw new InvalidOperationException("no party is being played");

    public Refusal Send(PartyCommand command) => session.Execute(command).Refusal;

    public event Action<PartyEvent>? Changed
    {
        add => session.Changed += value;
        remove => session.Changed -= value;
    }
}
