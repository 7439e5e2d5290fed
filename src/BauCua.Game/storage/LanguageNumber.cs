namespace BauCua.Game.Storage;

/// <summary>
/// A language code of two or three lower-case letters as the one whole number the store keeps: each letter
/// a to z is 1 to 26, five bits each, the first letter highest ("vi" is 713, "en" 174).
/// </summary>
internal static class LanguageNumber
{
    public static int Of(string code)
    {
        if (code.Length is < 2 or > 3 || !code.All(c => c is >= 'a' and <= 'z'))
            throw new ArgumentException($"\"{code}\" is not a language code of two or three letters a to z", nameof(code));
        var number = 0;
        foreach (var c in code)
            number = (number << 5) | (c - 'a' + 1);
        return number;
    }

    /// <summary>The code a stored number holds, or null when it holds none.</summary>
    public static string? ToCode(int number)
    {
        var letters = new Stack<char>();
        while (number > 0)
        {
            var letter = number & 31;
            if (letter is < 1 or > 26)
                return null;
            letters.Push((char)('a' + letter - 1));
            number >>= 5;
        }
        return letters.Count is >= 2 and <= 3 ? new string([.. letters]) : null;
    }
}
