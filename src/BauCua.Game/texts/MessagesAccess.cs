namespace BauCua.Game.Texts;

/// <summary>How scene components read their words.</summary>
internal static class MessagesAccess
{
    /// <summary>The text of a catalogue message in the language shown now.</summary>
    public static string Text(this IPlatform platform, string id) => platform.Messages.Text(id);

    /// <summary>A message with its one slot filled in.</summary>
    public static string Text(this IPlatform platform, string id, string slot, string value) =>
        platform.Messages.Text(id).Replace(slot, value, StringComparison.Ordinal);
}
