using BauCua.Engine.Hosting;
using BauCua.Game.Storage;

namespace BauCua.Desktop;

/// <summary>The language the game opens in: the command line's (kept as the player's choice), else the one chosen last, else the system's.</summary>
internal static class LanguageAtStart
{
    /// <summary>Shows the language; false when the command line asks for one the game has no catalogue of.</summary>
    public static bool Apply(GameHost host, StoredSettings settings, string? asked, string system)
    {
        if (asked is not null)
        {
            if (!host.Catalogs.Has(asked))
                return false;
            settings.Language = asked;
        }
        // A language chosen once whose catalogue has gone since falls back as a first launch does.
        var language = new[] { settings.Language, system }.FirstOrDefault(l => l is not null && host.Catalogs.Has(l));
        if (language is not null)
            host.Language = language;
        return true;
    }
}
