using BauCua.Net.Protocol;

namespace BauCua.Net.Joining;

/// <summary>Tokens kept for the life of the process only.</summary>
public sealed class MemorySeatTokens : ISeatTokens
{
    private readonly Dictionary<string, SeatToken> tokens = [];

    public SeatToken Find(string tableCode) => tokens.GetValueOrDefault(tableCode);

    public void Keep(string tableCode, SeatToken token) => tokens[tableCode] = token;
}
