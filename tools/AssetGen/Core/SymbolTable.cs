using SkiaSharp;

namespace BauCua.AssetGen.Core;

/// <summary>One dice symbol: its sprite-id suffix, artwork and the tone of its stake square; its name is the game's to write.</summary>
internal sealed record SymbolInfo(int Index, string Id, string SvgFile, SKColor Tone);

/// <summary>The six symbols in their game order.</summary>
internal static class SymbolTable
{
    /// <summary>Gourd, crab, shrimp, fish, rooster, deer.</summary>
    public static readonly IReadOnlyList<SymbolInfo> All =
    [
        new(0, "bau", "gourd.svg", new SKColor(0x2E, 0x7D, 0x32)),
        new(1, "cua", "crab.svg", new SKColor(0x15, 0x65, 0xC0)),
        new(2, "tom", "shrimp.svg", new SKColor(0x00, 0x83, 0x7A)),
        new(3, "ca", "fish.svg", new SKColor(0xE0, 0x5A, 0x00)),
        new(4, "ga", "rooster.svg", new SKColor(0x6A, 0x1B, 0x9A)),
        new(5, "nai", "deer.svg", new SKColor(0xB7, 0x1C, 0x1C)),
    ];
}
