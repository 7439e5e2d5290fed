namespace BauCua.Engine.Texts;

/// <summary>
/// Whether a text is in composed form (Unicode NFC) for the Latin letters the game's fonts hold. The build
/// runs with invariant globalization, where the runtime's own normalisation checks nothing, so the letters
/// that join with a combining mark, and the marks' canonical order, are kept here as data.
/// </summary>
internal static class ComposedLetters
{
    private const char firstMark = '\u0300';
    private const char lastMark = '\u036F';
    private const int aboveClass = 230;

    // Each combining mark with the letters it joins into one precomposed letter (Latin-1, Extended-A and B,
    // Extended Additional: every Vietnamese letter among them).
    private static readonly (char Mark, string Letters)[] joins =
    [
        ('\u0300', "AEIOUaeiouÜüNnĒēŌōWwÂâĂăÊêÔôƠơƯưYy"), // grave accent
        ('\u0301', "AEIOUYaeiouyCcLlNnRrSsZzÜüGgÅåÆæØøÇçĒēÏïKkMmÕõŌōPpŨũWwÂâĂăÊêÔôƠơƯư"), // acute accent
        ('\u0302', "AEIOUaeiouCcGgHhJjSsWwYyZzẠạẸẹỌọ"), // circumflex accent
        ('\u0303', "ANOanoIiUuVvÂâĂăEeÊêÔôƠơƯưYy"), // tilde
        ('\u0304', "AaEeIiOoUuÜüÄäȦȧÆæǪǫÖöÕõȮȯYyGgḶḷṚṛ"), // macron
        ('\u0306', "AaEeGgIiOoUuȨȩẠạ"), // breve
        ('\u0307', "CcEeGgIZzAaOoBbDdFfHhMmNnPpRrSsŚśŠšṢṣTtWwXxYyſ"), // dot above
        ('\u0308', "AEIOUaeiouyYHhÕõŪūWwXxt"), // diaeresis
        ('\u0309', "AaÂâĂăEeÊêIiOoÔôƠơUuƯưYy"), // hook above
        ('\u030A', "AaUuwy"), // ring above
        ('\u030B', "OoUu"), // double acute accent
        ('\u030C', "CcDdEeLlNnRrSsTtZzAaIiOoUuÜüGgKkƷʒjHh"), // caron
        ('\u030F', "AaEeIiOoRrUu"), // double grave accent
        ('\u0311', "AaEeIiOoRrUu"), // inverted breve
        ('\u031B', "OoUu"), // horn
        ('\u0323', "BbDdHhKkLlMmNnRrSsTtVvWwZzAaEeIiOoƠơUuƯưYy"), // dot below
        ('\u0324', "Uu"), // diaeresis below
        ('\u0325', "Aa"), // ring below
        ('\u0326', "SsTt"), // comma below
        ('\u0327', "CcGgKkLlNnRrSsTtEeDdHh"), // cedilla
        ('\u0328', "AaEeIiUuOo"), // ogonek
        ('\u032D', "DdEeLlNnTtUu"), // circumflex accent below
        ('\u032E', "Hh"), // breve below
        ('\u0330', "EeIiUu"), // tilde below
        ('\u0331', "BbDdKkLlNnRrTtZzh"), // macron below
    ];

    // The canonical classes of the marks that are not drawn above; NFC orders a letter's marks by class.
    private static readonly (int Class, string Marks)[] classes =
    [
        (0, "\u034F"),
        (1, "\u0334\u0335\u0336\u0337\u0338"),
        (202, "\u0321\u0322\u0327\u0328"),
        (216, "\u031B"),
        (220, "\u0316\u0317\u0318\u0319\u031C\u031D\u031E\u031F\u0320\u0323\u0324\u0325\u0326\u0329\u032A\u032B\u032C\u032D\u032E\u032F\u0330\u0331\u0332\u0333\u0339\u033A\u033B\u033C\u0347\u0348\u0349\u034D\u034E\u0353\u0354\u0355\u0356\u0359\u035A"),
        (232, "\u0315\u031A\u0358"),
        (233, "\u035C\u035F\u0362"),
        (234, "\u035D\u035E\u0360\u0361"),
        (240, "\u0345"),
    ];

    private static readonly HashSet<int> pairs = [.. joins.SelectMany(j => j.Letters.Select(letter => Pair(letter, j.Mark)))];

    private static readonly Dictionary<char, int> classOf = classes.SelectMany(c => c.Marks.Select(m => KeyValuePair.Create(m, c.Class))).ToDictionary();

    /// <summary>False when a letter and the mark after it have one precomposed letter, or two marks stand out of canonical order.</summary>
    public static bool IsComposed(string text)
    {
        for (var i = 1; i < text.Length; i++)
        {
            var mark = text[i];
            if (mark is < firstMark or > lastMark)
                continue;
            var before = text[i - 1];
            if (pairs.Contains(Pair(before, mark)))
                return false;
            if (before is >= firstMark and <= lastMark && ClassOf(mark) is > 0 and var after && ClassOf(before) > after)
                return false;
        }
        return true;
    }

    private static int ClassOf(char mark) => classOf.GetValueOrDefault(mark, aboveClass);

    private static int Pair(char letter, char mark) => (letter << 16) | mark;
}
