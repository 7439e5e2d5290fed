namespace BauCua.Platform;

/// <summary>The scene must give this picture array or sprite list exactly this many entries.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ExactCountAttribute(int count) : Attribute
{
    public int Count { get; } = count;
}

/// <summary>The scene must give this picture array or sprite list at least this many entries.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinCountAttribute(int count) : Attribute
{
    public int Count { get; } = count;
}

/// <summary>This sprite list must hold at least as many entries as the named sprite list of the same component.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class CoversAttribute(string otherList) : Attribute
{
    public string OtherList { get; } = otherList;
}
