using System.Globalization;

namespace BauCua.Engine.Files;

/// <summary>A file the game cannot read is moved aside, never written over: <c>NAME.bad-STAMP</c>, numbered when taken.</summary>
public static class AsideFile
{
    /// <summary>Moves <paramref name="path"/> aside and returns where it went; throws the move's IOException or UnauthorizedAccessException.</summary>
    public static string Move(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = path + ".bad-" + stamp;
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{path}.bad-{stamp}-{n}";
        File.Move(path, aside);
        return aside;
    }
}
