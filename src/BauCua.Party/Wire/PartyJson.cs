using System.Text.Json;
using System.Text.Json.Serialization;
using BauCua.Party.Commands;
using BauCua.Party.Events;
using BauCua.Party.Records;
using BauCua.Party.Table;

namespace BauCua.Party.Wire;

/// <summary>
/// Commands, events and snapshots as JSON, for a host to send and a client to read (and for the party's file).
/// Each command and event names its kind; enums are written by name. Built at compile time, so trimming keeps it.
/// </summary>
public static class PartyJson
{
    public static string Write(PartyCommand command) => JsonSerializer.Serialize(command, PartyJsonContext.Default.PartyCommand);

    public static string Write(PartyEvent change) => JsonSerializer.Serialize(change, PartyJsonContext.Default.PartyEvent);

    public static string Write(PartySnapshot snapshot) => JsonSerializer.Serialize(snapshot, PartyJsonContext.Default.PartySnapshot);

    /// <summary>A command from its JSON; <see cref="JsonException"/> for text that is not one.</summary>
    public static PartyCommand ReadCommand(string json) =>
        JsonSerializer.Deserialize(json, PartyJsonContext.Default.PartyCommand) ?? throw new JsonException("No command.");

    public static PartyEvent ReadEvent(string json) =>
        JsonSerializer.Deserialize(json, PartyJsonContext.Default.PartyEvent) ?? throw new JsonException("No event.");

    public static string Write(PartyFileData file) => JsonSerializer.Serialize(file, PartyJsonContext.Default.PartyFileData);

    public static PartyFileData ReadFile(string json) =>
        JsonSerializer.Deserialize(json, PartyJsonContext.Default.PartyFileData) ?? throw new JsonException("No party file.");

    public static PartySnapshot ReadSnapshot(string json) =>
        JsonSerializer.Deserialize(json, PartyJsonContext.Default.PartySnapshot) ?? throw new JsonException("No snapshot.");
}

[JsonSourceGenerationOptions(UseStringEnumConverter = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(PartyCommand))]
[JsonSerializable(typeof(PartyEvent))]
[JsonSerializable(typeof(PartySnapshot))]
[JsonSerializable(typeof(PartyFileData))]
internal sealed partial class PartyJsonContext : JsonSerializerContext;
