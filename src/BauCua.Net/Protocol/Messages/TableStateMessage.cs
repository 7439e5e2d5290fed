using BauCua.Net.Wire;
using BauCua.Party.Table;

namespace BauCua.Net.Protocol;

/// <summary>The whole table, sent to a client as it joins (also in the middle of a round); events follow from its number on.</summary>
public sealed record TableStateMessage(PartySnapshot Table) : IWireMessage<TableStateMessage>
{
    public MessageType Type => MessageType.TableState;

    public void WriteFields(WireWriter to) => PartyWire.WriteSnapshot(Table, to);

    public static TableStateMessage Read(ref WireReader from) => new(PartyWire.ReadSnapshot(ref from));
}
