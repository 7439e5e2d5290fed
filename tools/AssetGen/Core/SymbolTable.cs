using SkiaSharp;

namespace BauCua.AssetGen.Core;

/// <summary>One dice symbol: its sprite-id suffix, artwork, label and the tone of its stake square.</summary>
internal sealed record SymbolInfo(int Index, string Id, string SvgFile, string Label, SKColor Tone);

/// <summary>The six symbols in their game order.</summary>
internal static class SymbolTable
{
    /// <summary>Gourd, crab, shrimp, fish, rooster, deer; labels are NFC.</summary>
    public static readonly IReadOnlyList<SymbolInfo> All =
    [
        new(0, "bau", "gourd.svg", "Bầu", new SKColor(0x2E, 0x7D, 0x32)),
        new(1, "cua", "crab.svg", "Cua", new SKColor(0x15, 0x65, 0xC0)),
        new(2, "tom", "shrimp.svg", "Tôm", new SKColor(0x00, 0x83, 0x7A)),
        new(3, "ca", "fish.svg", "Cá", new SKColor(0xE0, 0x5A, 0x00)),
        new(4, "ga", "rooster.svg", "Gà", new SKColor(0x6A, 0x1B, 0x9A)),
        new(5, "nai", "deer.svg", "Nai", new SKColor(0xB7, 0x1C, 0x1C)),
    ];
}
