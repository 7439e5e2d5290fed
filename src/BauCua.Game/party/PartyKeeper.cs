using BauCua.Party.Records;

namespace BauCua.Game.Party;

/// <summary>Where the party file lives: read once when the evening's session starts, written after every change.</summary>
public interface IPartyKeeper
{
    PartyFileData Load();

    void Save(PartyFileData data);
}

/// <summary>A party file kept in memory only, for a platform that keeps none (and tests).</summary>
public sealed class MemoryPartyKeeper(PartyFileData? start = null) : IPartyKeeper
{
    public PartyFileData Data { get; private set; } = start ?? PartyFileData.Empty;

    public int Saves { get; private set; }

    public PartyFileData Load() => Data;

    public void Save(PartyFileData data)
    {
        Data = data;
        Saves++;
    }
}

/// <summary>How a host tells the game where the party file of its store lives.</summary>
public static class PartyKeeping
{
    /// <summary>Keeps the party file of the platform with this store in <paramref name="keeper"/>; set it before the game starts.</summary>
    public static void KeepIn(ISettingsStore store, IPartyKeeper keeper) => PartySession.KeepIn(store, keeper);

    /// <summary>Keeps the seat tokens of network tables joined from the platform with this store in <paramref name="tokens"/>.</summary>
    public static void KeepSeatTokensIn(ISettingsStore store, BauCua.Net.Joining.ISeatTokens tokens) => PartySession.KeepSeatTokensIn(store, tokens);

    /// <summary>Hosts the network tables of the platform with this store on <paramref name="port"/> (0: any free port).</summary>
    public static void HostOn(ISettingsStore store, int port) => PartySession.HostOn(store, port);
}
