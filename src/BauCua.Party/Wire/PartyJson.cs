using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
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

    /// <summary>A command from its JSON (a client's message, say); <see cref="JsonException"/> for any text that is not one.</summary>
    public static PartyCommand ReadCommand(string json) => Read(json, PartyJsonContext.Default.PartyCommand, "command");

    public static PartyEvent ReadEvent(string json) => Read(json, PartyJsonContext.Default.PartyEvent, "event");

    public static string Write(PartyFileData file) => JsonSerializer.Serialize(file, PartyJsonContext.Default.PartyFileData);

    public static PartyFileData ReadFile(string json) => Read(json, PartyJsonContext.Default.PartyFileData, "party file");

    // A missing or unknown kind is a NotSupportedException to the serializer; to a reader it is one more bad text.
    private static T Read<T>(string json, JsonTypeInfo<T> type, string what)
    {
        try
        {
            return JsonSerializer.Deserialize(json, type) ?? throw new JsonException($"No {what}.");
        }
        catch (NotSupportedException e)
        {
            throw new JsonException($"Not a {what}: {e.Message}", e);
        }
    }

    public static PartySnapshot ReadSnapshot(string json) => Read(json, PartyJsonContext.Default.PartySnapshot, "snapshot");
}

[JsonSourceGenerationOptions(UseStringEnumConverter = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(PartyCommand))]
[JsonSerializable(typeof(PartyEvent))]
[JsonSerializable(typeof(PartySnapshot))]
[JsonSerializable(typeof(PartyFileData))]
internal sealed partial class PartyJsonContext : JsonSerializerContext;
