namespace BauCua.Game.Texts;

/// <summary>
/// Breaks a sentence the game writes at run time into lines of at most so many letters, at spaces, since a label
/// draws only the lines it is given. The catalogues' own long texts carry their line breaks.
/// </summary>
internal static class LineBreaks
{
    public static string Fit(string text, int letters) =>
        string.Join('\n', text.Split('\n').SelectMany(paragraph => Lines(paragraph, letters)));

    private static IEnumerable<string> Lines(string paragraph, int letters)
    {
        var line = "";
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > letters)
            {
                yield return line;
                line = word;
            }
            else
                line = line.Length == 0 ? word : line + " " + word;
        }
        yield return line;
    }
}
