using System.Text;

namespace BauCua.AssetGen.Core;

/// <summary>Writes <c>manifest.json</c>: every sprite id with its pixel size, sorted by id.</summary>
internal static class Manifest
{
    /// <summary>Writes the manifest; duplicate ids are a generator bug and stop the run.</summary>
    public static void Write(IReadOnlyList<ImageRecipe> recipes, string path)
    {
        var dupes = recipes.GroupBy(s => s.Id).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        if (dupes.Count > 0)
            throw new InvalidOperationException("duplicate sprite ids: " + string.Join(", ", dupes));

        var sorted = recipes.OrderBy(s => s.Id, StringComparer.Ordinal).ToList();
        var sb = new StringBuilder("{\n");
        for (var i = 0; i < sorted.Count; i++)
        {
            var s = sorted[i];
            sb.Append($"  \"{s.Id}\": [{s.Width}, {s.Height}]");
            sb.Append(i + 1 < sorted.Count ? ",\n" : "\n");
        }
        sb.Append("}\n");
        File.WriteAllText(path, sb.ToString(), new UTF8Encoding(false));
    }
}
