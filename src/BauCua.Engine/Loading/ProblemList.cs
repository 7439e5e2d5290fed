namespace BauCua.Engine.Loading;

/// <summary>Collects what is wrong with a scene file so all of it can be reported at once.</summary>
internal sealed class ProblemList
{
    private readonly List<string> items = [];

    public int Count => items.Count;

    public IReadOnlyList<string> Items => items;

    public void Add(string where, string what) => items.Add($"{where}: {what}");
}
