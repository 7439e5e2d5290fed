namespace BauCua.Desktop.Rendering.Fonts;

/// <summary>What makes a font unsafe for the native font library, in a few words; the font check's verdict.</summary>
internal sealed class BadFontException(string what) : Exception(what);
