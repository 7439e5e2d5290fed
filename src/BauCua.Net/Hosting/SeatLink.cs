using BauCua.Net.Protocol;

namespace BauCua.Net.Hosting;

/// <summary>What the host keeps of a remote seat beside the table: its token, its connection, and how it is heard.</summary>
internal sealed class SeatLink(SeatToken token)
{
    public SeatToken Token { get; } = token;

    /// <summary>The connection of the seat's player, −1 while it is away.</summary>
    public int Peer { get; set; } = -1;

    public Presence Presence { get; set; } = Presence.Connected;

    /// <summary>The player said it has staked what it wants this round (the house opens once everyone has).</summary>
    public bool Ready { get; set; }
}
