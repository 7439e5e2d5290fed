namespace BauCua.AssetGen.Core;

/// <summary>Everything a painter needs besides its canvas: fonts and symbol artwork.</summary>
internal sealed class ArtKit : IDisposable
{
    private ArtKit(Fonts fonts, Symbols symbols)
    {
        Fonts = fonts;
        Symbols = symbols;
    }

    /// <summary>The game's typefaces.</summary>
    public Fonts Fonts { get; }

    /// <summary>The six symbol pictures.</summary>
    public Symbols Symbols { get; }

    /// <summary>Loads fonts and symbols from the repository.</summary>
    public static ArtKit Load(RepoLayout layout) =>
        new(Fonts.Load(layout.FontsDir), Symbols.Load(layout.InputsDir));

    /// <inheritdoc/>
    public void Dispose()
    {
        Fonts.Dispose();
        Symbols.Dispose();
    }
}
