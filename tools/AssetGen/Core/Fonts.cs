using SkiaSharp;

namespace BauCua.AssetGen.Core;

/// <summary>The three typefaces of the game, loaded from the repository's font folder.</summary>
internal sealed class Fonts : IDisposable
{
    private const string displayFile = "Baloo2-ExtraBold.ttf";
    private const string uiFile = "BeVietnamPro-Regular.ttf";
    private const string uiBoldFile = "BeVietnamPro-SemiBold.ttf";

    /// <summary>File names the generator expects in the font folder.</summary>
    public static readonly string[] Files = [displayFile, uiFile, uiBoldFile];

    private Fonts(SKTypeface display, SKTypeface ui, SKTypeface uiBold)
    {
        Display = display;
        Ui = ui;
        UiBold = uiBold;
    }

    /// <summary>Baloo 2 ExtraBold, for titles, labels and values.</summary>
    public SKTypeface Display { get; }

    /// <summary>Be Vietnam Pro Regular.</summary>
    public SKTypeface Ui { get; }

    /// <summary>Be Vietnam Pro SemiBold.</summary>
    public SKTypeface UiBold { get; }

    /// <summary>Loads the fonts; a file Skia cannot read is an error, never a silent fallback face.</summary>
    public static Fonts Load(string dir) =>
        new(Open(dir, displayFile), Open(dir, uiFile), Open(dir, uiBoldFile));

    private static SKTypeface Open(string dir, string file)
    {
        var path = Path.Combine(dir, file);
        return SKTypeface.FromFile(path) ?? throw new InvalidDataException($"cannot read font {path}");
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Display.Dispose();
        Ui.Dispose();
        UiBold.Dispose();
    }
}
