using BauCua.Net.Protocol;

namespace BauCua.Net.Joining;

/// <summary>Where a joining game keeps the token of its seat at each table, by table code.</summary>
public interface ISeatTokens
{
    SeatToken Find(string tableCode);

    void Keep(string tableCode, SeatToken token);
}
