using System.Globalization;
using System.Text;

namespace BauCua.Party.Names;

/// <summary>
/// Canonical composition (NFC) for the Latin letters, Vietnamese among them, by the table in
/// <see cref="LatinCompositions"/>: decompose, put the marks in canonical order, compose again. It does not need
/// the system's Unicode library, which invariant globalisation leaves out (string.Normalize then does nothing).
/// Letters outside that table pass through unchanged.
/// </summary>
public static class Nfc
{
    private static readonly Dictionary<(char, char), char> compose = [];
    private static readonly Dictionary<char, (char First, char Mark)> decompose = [];

    static Nfc()
    {
        var rows = LatinCompositions.Rows;
        for (int i = 0; i + 2 < rows.Length; i += 3)
        {
            compose[(rows[i], rows[i + 1])] = rows[i + 2];
            decompose[rows[i + 2]] = (rows[i], rows[i + 1]);
        }
    }

    public static string Normalize(string text)
    {
        if (IsPlainAscii(text))
            return text;
        var chars = new List<char>(text.Length + 8);
        foreach (var c in text)
            Decompose(c, chars);
        SortMarks(chars);
        return Compose(chars);
    }

    private static bool IsPlainAscii(string text)
    {
        foreach (var c in text)
            if (c >= 0x80)
                return false;
        return true;
    }

    private static void Decompose(char c, List<char> into)
    {
        if (decompose.TryGetValue(c, out var pair))
        {
            Decompose(pair.First, into);
            into.Add(pair.Mark);
        }
        else
            into.Add(c);
    }

    // A stable sort of each run of marks by combining class, as canonical order asks.
    private static void SortMarks(List<char> chars)
    {
        for (int i = 1; i < chars.Count; i++)
        {
            int cls = CombiningClass(chars[i]);
            if (cls == 0)
                continue;
            for (int j = i; j > 0 && CombiningClass(chars[j - 1]) > cls; j--)
                (chars[j - 1], chars[j]) = (chars[j], chars[j - 1]);
        }
    }

    private static string Compose(List<char> chars)
    {
        var result = new StringBuilder(chars.Count);
        int starter = -1;
        int lastClass = 0;
        foreach (var c in chars)
        {
            int cls = CombiningClass(c);
            // A mark joins the starter unless a mark of the same or a higher class came between and stayed.
            bool blocked = result.Length - 1 != starter && lastClass >= cls;
            if (starter >= 0 && cls != 0 && !blocked && compose.TryGetValue((result[starter], c), out var composed))
            {
                result[starter] = composed;
                continue;
            }
            if (cls == 0)
                starter = result.Length;
            lastClass = cls;
            result.Append(c);
        }
        return result.ToString();
    }

    /// <summary>The canonical combining class of the marks the Latin letters use; other marks count as above-marks.</summary>
    internal static int CombiningClass(char c) => c switch
    {
        '\u031B' => 216,
        '\u0327' or '\u0328' => 202,
        >= '\u0323' and <= '\u0326' or '\u032D' or '\u032E' or '\u0330' or '\u0331' => 220,
        >= '\u0300' and <= '\u0314' => 230,
        _ => CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark ? 230 : 0,
    };
}
