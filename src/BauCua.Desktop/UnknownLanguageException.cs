namespace BauCua.Desktop;

/// <summary>The command line asked for a language the game has no catalogue of.</summary>
internal sealed class UnknownLanguageException(string asked, IEnumerable<string> languages)
    : Exception($"there is no {asked} catalogue; the game has {string.Join(", ", languages)}");
