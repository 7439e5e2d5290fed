using System.Reflection;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using BauCua.Testing;

namespace BauCua.Desktop.Tests.Layout;

/// <summary>
/// Every assembly's README says what it may use and what it must not: the project file references exactly
/// what it may use, and the compiled assembly uses nothing it must not, not even through another reference.
/// </summary>
public sealed partial class AssemblyRulesTests
{
    public static TheoryData<string> Projects =>
        [.. Directory.GetDirectories(Path.Combine(RepoPaths.Root, "src"), "BauCua.*").Select(d => Path.GetFileName(d)).Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Projects))]
    public void TheProjectReferencesWhatItsReadmeSaysItMayUse(string project)
    {
        var mayUse = Names(project, "May use:");
        var mustNot = Names(project, "Must not use:");
        var file = ProjectFile(project);
        var references = file.Descendants("ProjectReference").Select(r => Path.GetFileNameWithoutExtension((string)r.Attribute("Include")!))
            .Concat(file.Descendants("PackageReference").Select(r => (string)r.Attribute("Include")!));

        Assert.Equal(mayUse.Order(StringComparer.Ordinal), references.Order(StringComparer.Ordinal));
        Assert.Empty(mayUse.Intersect(mustNot));
        Assert.NotEmpty(mustNot);
    }

    [Theory]
    [MemberData(nameof(Projects))]
    public void TheCompiledAssemblyUsesNothingItMustNot(string project)
    {
        var uses = Assembly.Load(AssemblyNameOf(project)).GetReferencedAssemblies().Select(a => a.Name!).ToHashSet(StringComparer.Ordinal);

        var broken = Names(project, "Must not use:").Where(name => uses.Contains(AssemblyNameOf(name)));

        Assert.Empty(broken);
    }

    // The backticked names of the README's paragraph that starts with the label.
    private static string[] Names(string project, string label)
    {
        var lines = File.ReadAllLines(Path.Combine(RepoPaths.Root, "src", project, "README.md"));
        var paragraph = lines.SkipWhile(l => !l.StartsWith(label, StringComparison.Ordinal)).TakeWhile(l => l.Length > 0).ToArray();
        Assert.True(paragraph.Length > 0, $"{project}/README.md has no \"{label}\" paragraph");
        return [.. Backticked().Matches(string.Join(' ', paragraph)).Select(m => m.Groups[1].Value)];
    }

    private static XDocument ProjectFile(string project) => XDocument.Load(Path.Combine(RepoPaths.Root, "src", project, project + ".csproj"));

    // A project of the game may name its assembly otherwise (the executable is BauCua); a package's is its id.
    private static string AssemblyNameOf(string name) =>
        File.Exists(Path.Combine(RepoPaths.Root, "src", name, name + ".csproj"))
            ? ProjectFile(name).Descendants("AssemblyName").Select(a => a.Value).FirstOrDefault() ?? name
            : name;

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Backticked();
}
