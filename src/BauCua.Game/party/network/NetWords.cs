/*
 * Maps network states, refusals and squares to catalogue ids, which callers pass to the platform
 * to get the text in the player's language. Fixed messages are constants, while ids for refusals
 * and squares are built from enum member names, so renaming such a member changes the id looked
 * up. All gathers the constants by reflection and adds the network refusals except HostClosing;
 * ids from Symbol and TableRefusal are not among them.
 */
using System.Globalization;
using BauCua.Net.Discovery;
using BauCua.Net.Protocol;
using BauCua.Party.Table;

namespace BauCua.Game.Party.Network;

/// <summary>The catalogue ids of what the network table says to a player.</summary>
public static class NetWords
{
    /// <summary>
    /// All finds this and the other public constants by reflection, so a new id is included just by
    /// being declared. Each public constant here must be a string, because All casts its value.
    /// </summary>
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
    public const string Hosting = "net.hosting";
    public const string Joined = "net.joined";
    public const string HostButton = "net.hostButton";
    public const string JoinButton = "net.joinButton";
    public const string PortInUse = "net.portInUse";
    public const string Looking = "net.looking";
    public const string NoneFoundHere = "net.noneFoundHere";
    public const string FoundHere = "net.foundHere";
    public const string FoundLine = "net.foundLine";
    public const string Joining = "net.joining";
    public const string BadAddress = "net.badAddress";
    public const string NobodyHere = "net.nobodyHere";
    public const string ReadySent = "net.readySent";
    public const string JoinTitle = "net.joinTitle";

    /// <summary>
    /// The opening brace marks a slot to be filled in, not an id, and is what makes All pass over
    /// it.
    /// </summary>
    public const string CodeSlot = "{code}";
    public const string AddressSlot = "{address}";
    public const string PortSlot = "{port}";

    /// <summary>What the line of a table that answered fills in: its host, code, seats, version and address.</summary>
    public static (string Slot, string Value)[] SlotsOf(FoundTable table)
    {
        var answer = table.Answer;
        // An IPv4 address carried in IPv6 form (::ffff: and the four numbers) is turned back into
        // plain IPv4, the form a player would recognise and type.
        var address = table.Address.Address.IsIPv4MappedToIPv6 ? table.Address.Address.MapToIPv4() : table.Address.Address;
        return
        [
            ("{host}", answer.HostName),
            (CodeSlot, answer.TableCode),
            ("{free}", answer.SeatsFree.ToString(CultureInfo.InvariantCulture)),
            ("{seats}", answer.Seats.ToString(CultureInfo.InvariantCulture)),
            ("{theirs}", answer.Version.ToString(CultureInfo.InvariantCulture)),
            (AddressSlot, $"{address}:{table.Address.Port}"),
        ];
    }

    /// <summary>
    /// NetRefusal.NotAllowed gives "net.refused.notAllowed".
    /// </summary>
    public static string Refused(NetRefusal reason) => "net.refused." + Camel(reason.ToString());

    /// <summary>
    /// The method shares its name with the enum, hence the fully qualified cases. Any value other
    /// than Staking or Shaken is worded as opened.
    /// </summary>
    public static string Phase(Phase phase) => phase switch
    {
        BauCua.Party.Table.Phase.Staking => PhaseStaking,
        BauCua.Party.Table.Phase.Shaken => PhaseShaken,
        _ => PhaseOpened,
    };

    /// <summary>
    /// Any value other than Connected or Late is worded as left.
    /// </summary>
    public static string Presence(Presence presence) => presence switch
    {
        Net.Protocol.Presence.Connected => PresenceConnected,
        Net.Protocol.Presence.Late => PresenceLate,
        _ => PresenceLeft,
    };

    /// <summary>
    /// Lowers the whole name, unlike Camel, so capitals inside a member's name are lost too.
    /// </summary>
    public static string Symbol(Square square) => "symbol." + square.ToString().ToLowerInvariant();

    /// <summary>The party screen's word for one of the table's refusals.</summary>
    public static string TableRefusal(BauCua.Party.Commands.Refusal refusal) => "refusal.party." + Camel(refusal.ToString());

    /// <summary>Every id above and every refusal's, for the catalogue test.</summary>
    public static IEnumerable<string> All =>
        typeof(NetWords).GetFields().Where(f => f.IsLiteral && !((string)f.GetRawConstantValue()!).StartsWith('{')).Select(f => (string)f.GetRawConstantValue()!)
            .Concat(Enum.GetValues<NetRefusal>().Where(r => r != NetRefusal.HostClosing).Select(Refused));

    /// <summary>
    /// Lowers only the first letter and keeps later capitals. The name must not be empty, as
    /// name[0] would throw; a single letter works, since name[1..] is then empty.
    /// </summary>
    private static string Camel(string name) => char.ToLowerInvariant(name[0]) + name[1..];
}
