/*
 * Maps the states of a network table to catalogue ids, which callers then look up in the player's
 * language. Fixed messages are constants, while the ids for refusals and squares are built from
 * enum member names, so renaming such a member changes the id the catalogue must hold. The All
 * property gathers the public constants by reflection and adds the refusal ids, but not the symbol
 * or party refusal ones. It skips HostClosing, because TerminalTable words a connection refused
 * for that reason as HostLeft.
 */
using BauCua.Net.Protocol;
using BauCua.Party.Table;

namespace BauCua.Desktop.Network;

/// <summary>The catalogue ids of what the network table says to a player.</summary>
internal static class NetWords
{
    public const string Finding = "net.finding";
    public const string Found = "net.found";
    public const string FoundOtherVersion = "net.foundOtherVersion";
    public const string NoneFound = "net.noneFound";
    public const string Seated = "net.seated";
    public const string Help = "net.help";
    public const string NotFound = "net.notFound";
    public const string HostLeft = "net.hostLeft";
    public const string Broken = "net.broken";
    public const string Left = "net.left";
    public const string UnknownCommand = "net.unknownCommand";
    public const string RefusedByTable = "net.refusedByTable";
    public const string House = "net.house";
    public const string Bank = "net.bank";
    public const string Dice = "net.dice";
    public const string Round = "net.round";
    public const string Pending = "net.pending";
    public const string Away = "net.away";
    public const string PhaseStaking = "net.phase.staking";
    public const string PhaseShaken = "net.phase.shaken";
    public const string PhaseOpened = "net.phase.opened";
    public const string PresenceConnected = "net.presence.connected";
    public const string PresenceLate = "net.presence.late";
    public const string PresenceLeft = "net.presence.left";

    /// <summary>
    /// The id follows the member's name, so NotAllowed gives "net.refused.notAllowed".
    /// </summary>
    public static string Refused(NetRefusal reason) => "net.refused." + Camel(reason.ToString());

    /// <summary>
    /// A value other than Staking or Shaken reads as opened, so a new phase needs its own arm here.
    /// </summary>
    public static string Phase(Phase phase) => phase switch
    {
        Party.Table.Phase.Staking => PhaseStaking,
        Party.Table.Phase.Shaken => PhaseShaken,
        _ => PhaseOpened,
    };

    /// <summary>
    /// Anything but Connected or Late reads as left.
    /// </summary>
    public static string Presence(Presence presence) => presence switch
    {
        Net.Protocol.Presence.Connected => PresenceConnected,
        Net.Protocol.Presence.Late => PresenceLate,
        _ => PresenceLeft,
    };

    public static string Symbol(Square square) => "symbol." + square.ToString().ToLowerInvariant();

    /// <summary>The party screen's word for one of the table's refusals.</summary>
    public static string TableRefusal(Party.Commands.Refusal refusal) => "refusal.party." + Camel(refusal.ToString());

    /// <summary>Every id above and every refusal's, for the catalogue test.</summary>
    public static IEnumerable<string> All =>
        typeof(NetWords).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!)
            .Concat(Enum.GetValues<NetRefusal>().Where(r => r != NetRefusal.HostClosing).Select(Refused));

    /// <summary>
    /// Lowers the first letter and keeps the rest, so BadName becomes badName; an empty name would
    /// throw.
    /// </summary>
    private static string Camel(string name) => char.ToLowerInvariant(name[0]) + name[1..];
}
