using BauCua.AssetGen.Images;

namespace BauCua.AssetGen.Core;

/// <summary>Every image the game uses, gathered from the painter of each family.</summary>
internal static class ImageCatalog
{
    /// <summary>All image specs, in painting order.</summary>
    public static IReadOnlyList<ImageSpec> All() =>
    [
        .. TableArt.Specs(),
        .. MenuArt.Specs(),
        .. PanelArt.Specs(),
        .. SquareArt.Specs(),
        .. HighlightArt.Specs(),
        .. DiceArt.Specs(),
        .. ChipArt.Specs(),
        .. PlateArt.Specs(),
        .. BowlArt.Specs(),
        .. BannerArt.Specs(),
        .. ButtonArt.Specs(),
        .. IconArt.Specs(),
        .. EffectArt.Specs(),
    ];
}
