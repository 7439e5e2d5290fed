using System.Globalization;

namespace BauCua.Platform;

/// <summary>
/// An amount in decimal between two fixed words, as a label shows it: kept as its parts, so a label that is
/// never drawn or read never makes its text, and a general formatter is not needed when it is.
/// </summary>
/// <param name="Before">The word before the amount.</param>
/// <param name="Value">The amount.</param>
/// <param name="After">The word after it.</param>
/// <param name="Plus">Whether an amount above 0 gets a plus sign.</param>
public readonly record struct Amount(string Before, long Value, string After, bool Plus = false)
{
    /// <summary>The text: <see cref="Before"/>, a plus sign when asked for and the amount is above 0, the amount, then <see cref="After"/>.</summary>
    public override string ToString()
    {
        // The words are the game's own short captions; a long amount needs 20 characters.
        Span<char> text = stackalloc char[Before.Length + After.Length + 21];
        return new string(text[..Write(text)]);
    }

    /// <summary>Whether <paramref name="text"/> is this amount's text; makes no string to find out.</summary>
    public bool IsText(string text)
    {
        Span<char> own = stackalloc char[Before.Length + After.Length + 21];
        return own[..Write(own)].SequenceEqual(text);
    }

    private int Write(Span<char> text)
    {
        Before.CopyTo(text);
        int length = Before.Length;
        if (Plus && Value > 0)
            text[length++] = '+';
        Value.TryFormat(text[length..], out int digits, default, CultureInfo.InvariantCulture);
        length += digits;
        After.CopyTo(text[length..]);
        return length + After.Length;
    }
}
