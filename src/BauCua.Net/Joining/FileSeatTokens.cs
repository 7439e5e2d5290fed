using BauCua.Net.Protocol;

namespace BauCua.Net.Joining;

/// <summary>
/// The tokens in a small file of the data folder, one "CODE token" line each, the newest last; written to a
/// temporary file and renamed over the old one so a crash never leaves half a file; only its user may read it. A line that does not read
/// is skipped: the worst a broken file costs is a new seat.
/// </summary>
public sealed class FileSeatTokens(string path) : ISeatTokens
{
    private const int kept = 20;

    public SeatToken Find(string tableCode) =>
        Read().LastOrDefault(entry => entry.Code == tableCode).Token;

    public void Keep(string tableCode, SeatToken token)
    {
        var entries = Read().Where(entry => entry.Code != tableCode).Append((Code: tableCode, Token: token)).TakeLast(kept);
        var temporary = path + ".new";
        File.WriteAllLines(temporary, entries.Select(entry => $"{entry.Code} {entry.Token}"));
        // A token sits its holder at the seat: only this user may read it.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.Move(temporary, path, true);
    }

    private IEnumerable<(string Code, SeatToken Token)> Read()
    {
        if (!File.Exists(path))
            yield break;
        foreach (var line in File.ReadLines(path).Take(kept * 2))
        {
            var parts = line.Split(' ');
            if (parts.Length == 2 && Protocol.TableCode.IsWellFormed(parts[0]) && Guid.TryParseExact(parts[1], "N", out var value))
                yield return (parts[0], new SeatToken(value));
        }
    }
}
