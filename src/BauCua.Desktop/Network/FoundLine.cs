using System.Globalization;
using BauCua.Engine.Texts;
using BauCua.Game.Party.Network;
using BauCua.Net.Discovery;

namespace BauCua.Desktop.Network;

/// <summary>One table that answered, as the list of found tables says it.</summary>
internal static class FoundLine
{
    public static string Of(FoundTable table, MessageCatalogs words)
    {
        var answer = table.Answer;
        var address = table.Address.Address.IsIPv4MappedToIPv6 ? table.Address.Address.MapToIPv4() : table.Address.Address;
        return words.Text(table.SameVersion ? NetWords.Found : NetWords.FoundOtherVersion)
            .Replace("{host}", answer.HostName)
            .Replace("{code}", answer.TableCode)
            .Replace("{free}", answer.SeatsFree.ToString(CultureInfo.InvariantCulture))
            .Replace("{seats}", answer.Seats.ToString(CultureInfo.InvariantCulture))
            .Replace("{theirs}", answer.Version.ToString(CultureInfo.InvariantCulture))
            .Replace("{address}", $"{address}:{table.Address.Port}");
    }
}
