using BauCua.AssetGen.Images;

namespace BauCua.AssetGen.Core;

/// <summary>Every image the game uses, gathered from the painter of each family.</summary>
internal static class ImageCatalog
{
    /// <summary>All image recipes, in painting order.</summary>
    public static IReadOnlyList<ImageRecipe> All() =>
    [
        .. TableArt.Recipes(),
        .. MenuArt.Recipes(),
        .. PanelArt.Recipes(),
        .. SquareArt.Recipes(),
        .. HighlightArt.Recipes(),
        .. DiceArt.Recipes(),
        .. ChipArt.Recipes(),
        .. PlateArt.Recipes(),
        .. BowlArt.Recipes(),
        .. BannerArt.Recipes(),
        .. ButtonArt.Recipes(),
        .. IconArt.Recipes(),
        .. EffectArt.Recipes(),
        .. TokenArt.Recipes(),
    ];
}
