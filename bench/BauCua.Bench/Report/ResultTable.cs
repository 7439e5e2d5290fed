using System.Globalization;
using System.Text;

namespace BauCua.Bench.Report;

/// <summary>A Markdown table of figures, each beside its goal and whether the goal was met.</summary>
internal sealed class ResultTable
{
    private readonly List<string[]> rows = [];
    private readonly List<string> notes = [];

    /// <summary>A measured figure; <paramref name="met"/> is null where the figure has no goal or could not be judged.</summary>
    public void Add(string what, string game, string reference, string figure, string goal, bool? met) =>
        rows.Add([what, game, reference, figure, goal, met switch { true => "yes", false => "**no**", null => "–" }]);

    public void Note(string text) => notes.Add(text);

    public override string ToString()
    {
        string[] head = ["Figure", "Game", "Reference", "Ratio / count", "Goal", "Met"];
        var text = new StringBuilder();
        text.Append("| ").AppendJoin(" | ", head).Append(" |\n");
        text.Append('|').Append(string.Concat(head.Select(_ => "---|"))).Append('\n');
        foreach (var row in rows)
            text.Append("| ").AppendJoin(" | ", row).Append(" |\n");
        if (notes.Count > 0)
        {
            text.Append('\n');
            foreach (var note in notes)
                text.Append("- ").Append(note).Append('\n');
        }
        return text.ToString();
    }

    public static string Num(double value, string format = "N0") =>
        double.IsNaN(value) ? "n/a" : value.ToString(format, CultureInfo.InvariantCulture);
}
