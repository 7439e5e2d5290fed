using System.Text.Json;
using BauCua.Engine.Texts;

namespace BauCua.Engine.Loading;

/// <summary>Reads the <c>msg</c> of a scene-file entry: a message id every catalogue must hold.</summary>
internal sealed class MessageField(JsonFields fields, MessageCatalogs messages)
{
    public const string Name = "msg";

    /// <summary>The id given, or null; each language whose catalogue lacks it is reported by name.</summary>
    public string? Read(JsonElement item, string where)
    {
        var id = fields.String(item, Name, where);
        if (id is null)
            return null;
        foreach (var language in messages.MissingFrom(id))
            fields.Problems.Add(where, $"message \"{id}\" is missing from the {language} catalogue ({MessageCatalogs.FileOf(language)})");
        return id;
    }

    /// <summary>The text of an id in the language shown now; empty for an id already reported missing.</summary>
    public string TextOf(string? id) => id is null ? "" : messages.TextIn(messages.Current, id) ?? "";
}
