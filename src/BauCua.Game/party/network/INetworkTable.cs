using BauCua.Game.Party.Play;
using BauCua.Net.Protocol;
using BauCua.Party.Records;

namespace BauCua.Game.Party.Network;

/// <summary>
/// A party table played over the network from this computer, hosted or joined, as the party screens drive it:
/// stepped once a frame on the frame thread, so the table is never touched from another thread.
/// </summary>
internal interface INetworkTable : ITableLink, IDisposable
{
    /// <summary>Takes what the network brought since the last frame.</summary>
    void Step();

    /// <summary>Whether this computer's players play this seat (the others are played on their own machines).</summary>
    bool PlaysHere(int seat);

    /// <summary>How the seat's player is connected, or null for a seat played at this computer.</summary>
    Presence? PresenceOf(int seat);

    /// <summary>The line saying which table this is and how others reach it.</summary>
    string Caption(IPlatform platform);

    /// <summary>The message id of why the table ended for this computer (the host left, …), or null while it goes on.</summary>
    string? Ended { get; }

    /// <summary>The id of a word for the screen since last asked (a refusal the host sent, …), or null.</summary>
    string? TakeWord();

    /// <summary>Whether a stake asked for is not yet confirmed by the host.</summary>
    bool Pending { get; }

    /// <summary>The rounds seen at this table, for the evening's chart.</summary>
    PartyHistory History { get; }
}
