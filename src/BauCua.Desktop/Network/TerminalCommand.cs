/*
 * Parses one typed line and calls the matching method on the client. TerminalTable calls it from
 * its loop thread and prints the unknown-command text when it returns false. True means only that
 * the line was understood and passed on, as a refusal by the table shows up later through the
 * client.
 */
using System.Globalization;
using BauCua.Net.Joining;
using BauCua.Party.Table;

namespace BauCua.Desktop.Network;

/// <summary>One typed line of the terminal table, carried out as the client's intent; false when it is none.</summary>
internal static class TerminalCommand
{
    /// <summary>
    /// A word's position is cast to Square, so this order must match the enum's values.
    /// </summary>
    private static readonly string[] squareNames = ["bau", "cua", "tom", "ca", "ga", "nai"];

    public static bool Run(string line, TableClient client)
    {
        var words = line.Trim().ToLowerInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (words)
        {
            // A failed guard falls through to false: NumberStyles.None takes digits only, so
            // "stake bau -5" is no command.
            case ["stake", var square, var chip] when SquareOf(square) is { } on && long.TryParse(chip, NumberStyles.None, CultureInfo.InvariantCulture, out var amount):
                client.Stake(on, amount);
                return true;
            case ["back"]:
                client.TakeBack();
                return true;
            case ["back", var square] when SquareOf(square) is { } from:
                client.TakeBack(from);
                return true;
            case ["ready"]:
                client.Ready();
                return true;
            case ["shake"]:
                client.Shake();
                return true;
            case ["open"]:
                client.Open();
                return true;
            case ["pass"]:
                client.PassBank();
                return true;
            case ["refill"]:
                client.Refill();
                return true;
            case ["leave"]:
                client.Leave();
                return true;
            default:
                return false;
        }
    }

    private static Square? SquareOf(string word)
    {
        var index = Array.IndexOf(squareNames, word);
        if (index < 0 && int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            index = number - 1;
        // Typed numbers count from 1, so "1" gives index 0. For "0" the index is -1, which the
        // unsigned cast makes huge, so one comparison rejects both ends.
        return (uint)index < Squares.Count ? (Square)index : null;
    }
}
