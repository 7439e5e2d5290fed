using System.Text.Json;
using System.Text.Json.Serialization;
using BauCua.Party.Table;

namespace BauCua.Party.Records;

/// <summary>
/// What the party file holds: the kept players, the last tallies, and the party being played with its history.
/// <see cref="Current"/> keeps the stakes of an unsettled round, so the next start gives them back once.
/// </summary>
public sealed record PartyFileData(
    IReadOnlyList<PlayerProfile> Profiles,
    IReadOnlyList<PartyTally> Tallies,
    PartySnapshot? Current = null,
    IReadOnlyList<RoundRecord>? History = null)
{
    public const int CurrentVersion = 1;

    public static PartyFileData Empty { get; } = new([], []);

    /// <summary>The version of the game's file layout that wrote this file.</summary>
    public int Version { get; init; } = CurrentVersion;

    /// <summary>Fields a newer game wrote that this one does not know; written back unchanged.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
