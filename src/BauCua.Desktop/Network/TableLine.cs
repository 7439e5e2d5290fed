using System.Globalization;
using System.Text;
using BauCua.Game.Party.Network;
using BauCua.Party.Table;

namespace BauCua.Desktop.Network;

/// <summary>
/// One line that says the whole table as a player sees it: the event it is at, the round and its phase, the bank,
/// the last dice, and each seat's balance and stakes. A client and its host print the same line for the same table.
/// </summary>
internal static class TableLine
{
    public static string Of(PartyState table, Func<string, string> word)
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"#{table.LastEvent} {word(NetWords.Round).Replace("{round}", table.Round.ToString(CultureInfo.InvariantCulture))}");
        line.Append(CultureInfo.InvariantCulture, $" · {word(NetWords.Phase(table.Phase))}");
        var banker = table.Banker?.Name ?? word(NetWords.House);
        line.Append(" · ").Append(word(NetWords.Bank).Replace("{name}", banker));
        if (table.LastDice is { } dice)
        {
            var faces = string.Join(" ", new[] { dice.First, dice.Second, dice.Third }.Select(s => word(NetWords.Symbol(s))));
            line.Append(" · ").Append(word(NetWords.Dice).Replace("{dice}", faces));
        }
        foreach (var seat in table.Seats)
        {
            if (seat is null)
                continue;
            line.Append(CultureInfo.InvariantCulture, $" · {seat.Index + 1} {seat.Name} {seat.Balance}K");
            if (seat.Away)
                line.Append(" (").Append(word(NetWords.Away)).Append(')');
            for (var square = 0; square < Squares.Count; square++)
            {
                if (seat.Stakes[square] > 0)
                    line.Append(CultureInfo.InvariantCulture, $" {word(NetWords.Symbol((Square)square))} {seat.Stakes[square]}K");
            }
        }
        return line.ToString();
    }
}
