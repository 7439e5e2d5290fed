using System.Globalization;

namespace BauCua.Engine.Files;

/// <summary>A file the game cannot read is moved aside, never written over: <c>NAME.bad-STAMP</c>, numbered when taken.</summary>
public static class AsideFile
{
    /// <summary>Moves <paramref name="path"/> aside and returns where it went; throws the move's IOException or UnauthorizedAccessException.</summary>
    public static string Move(string path)
    {
        var aside = FreeName(path, "bad");
        File.Move(path, aside);
        return aside;
    }

    /// <summary>A dated name beside <paramref name="path"/> that nothing holds yet: <c>NAME.KIND-STAMP</c>, numbered when taken.</summary>
    public static string FreeName(string path, string kind)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.{kind}-{stamp}";
        for (var n = 2; Path.Exists(aside); n++)
            aside = $"{path}.{kind}-{stamp}-{n}";
        return aside;
    }
}
