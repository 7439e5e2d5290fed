namespace BauCua.Platform;

/// <summary>
/// The game's words in the player's language: one catalogue per language, every text named by a message id.
/// Changing <see cref="Language"/> rewrites the open scene's texts at once and tells its components.
/// </summary>
public interface IMessages
{
    /// <summary>The language shown now, by its code ("vi", "en").</summary>
    string Language { get; set; }

    /// <summary>Every language the game has a catalogue for, the default first.</summary>
    IReadOnlyList<string> Languages { get; }

    /// <summary>The text of a message id in the language shown now.</summary>
    string Text(string id);
}
