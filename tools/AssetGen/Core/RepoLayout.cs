namespace BauCua.AssetGen.Core;

/// <summary>Where the generator reads its inputs and writes its outputs inside the repository.</summary>
internal sealed class RepoLayout(string root)
{
    /// <summary>The repository root.</summary>
    public string Root { get; } = root;

    /// <summary>Symbol artwork (SVG) kept beside the tool.</summary>
    public string InputsDir => Path.Combine(Root, "tools", "AssetGen", "inputs");

    /// <summary>The game's fonts, also used to bake text into images.</summary>
    public string FontsDir => Path.Combine(Root, "assets", "fonts");

    /// <summary>Destination of every PNG and the manifest.</summary>
    public string ImagesDir => Path.Combine(Root, "assets", "images");

    /// <summary>Destination of the desktop icons, laid out as the hicolor icon theme.</summary>
    public string DesktopIconsDir => Path.Combine(Root, "packaging", "linux", "icons", "hicolor");

    /// <summary>Destination of every WAV.</summary>
    public string SoundsDir => Path.Combine(Root, "assets", "sounds");

    /// <summary>Input files the run cannot do without, relative to the root, that are absent.</summary>
    public IReadOnlyList<string> MissingInputs()
    {
        var needed = Fonts.Files.Select(f => Path.Combine(FontsDir, f))
            .Concat(SymbolTable.All.Select(s => Path.Combine(InputsDir, s.SvgFile)));
        return needed.Where(p => !File.Exists(p)).Select(p => Path.GetRelativePath(Root, p)).ToList();
    }
}
