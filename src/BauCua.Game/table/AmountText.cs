using System.Globalization;

namespace BauCua.Game.Table;

/// <summary>
/// An amount in decimal between two fixed words, made straight into one string: the balance and the banner
/// change on every turn, and a general formatter costs several times as much.
/// </summary>
internal static class AmountText
{
    /// <summary><paramref name="before"/>, a plus sign when asked for and the amount is above 0, the amount, then <paramref name="after"/>.</summary>
    public static string Of(string before, long amount, string after, bool plus = false)
    {
        // The words are the game's own short captions; a long amount needs 20 characters.
        Span<char> text = stackalloc char[before.Length + after.Length + 21];
        before.CopyTo(text);
        int length = before.Length;
        if (plus && amount > 0)
            text[length++] = '+';
        amount.TryFormat(text[length..], out int digits, default, CultureInfo.InvariantCulture);
        length += digits;
        after.CopyTo(text[length..]);
        return new string(text[..(length + after.Length)]);
    }
}
