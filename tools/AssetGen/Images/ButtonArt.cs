using BauCua.AssetGen.Core;
using BauCua.AssetGen.Draw;
using SkiaSharp;

namespace BauCua.AssetGen.Images;

/// <summary>Glossy pill buttons: the two big bowl buttons with their text, and blank ones the game writes on.</summary>
internal static class ButtonArt
{
    /// <summary>Colours of a pill: face gradient top to bottom, the darker lip under it, and its edge.</summary>
    internal sealed record Skin(SKColor Top, SKColor Middle, SKColor Bottom, SKColor Lip, SKColor Edge);

    public static readonly Skin GoldSkin = new(new SKColor(0xFF, 0xE2, 0x6A), new SKColor(0xFF, 0xC4, 0x1F),
        new SKColor(0xF0, 0xA0, 0x0C), new SKColor(0xB0, 0x6A, 0x05), new SKColor(0x8A, 0x52, 0x06));

    public static readonly Skin RedSkin = new(new SKColor(0xF2, 0x55, 0x45), new SKColor(0xD3, 0x1F, 0x26),
        new SKColor(0xA8, 0x10, 0x18), new SKColor(0x6A, 0x06, 0x0C), Tone.GoldDeep);

    public static readonly Skin VioletSkin = new(new SKColor(0x9C, 0x8C, 0xFF), new SKColor(0x6A, 0x5A, 0xE8),
        new SKColor(0x4A, 0x3A, 0xC0), new SKColor(0x2C, 0x20, 0x80), new SKColor(0x22, 0x18, 0x66));

    /// <summary>
    /// btn_shake, btn_open (220×84), btn_wide (260×64), btn_small and btn_pair (170×56). Every one is blank:
    /// the game writes its words over it in the player's language.
    /// </summary>
    public static IEnumerable<ImageRecipe> Recipes()
    {
        yield return new ImageRecipe("btn_shake", 220, 84, (c, _) => Pill(c, new SKRect(4, 3, 216, 75), RedSkin));
        yield return new ImageRecipe("btn_open", 220, 84, (c, _) => Pill(c, new SKRect(4, 3, 216, 75), GoldSkin));
        yield return new ImageRecipe("btn_wide", 260, 64, (c, _) => Pill(c, new SKRect(3, 2, 257, 58), GoldSkin));
        yield return new ImageRecipe("btn_small", 170, 56, (c, _) => Pill(c, new SKRect(3, 2, 167, 50), GoldSkin));
        yield return new ImageRecipe("btn_pair", 170, 56, (c, _) => Pill(c, new SKRect(3, 2, 167, 50), VioletSkin));
    }


    /// <summary>A rounded button face inside <paramref name="face"/> with a lip of 6 px below it.</summary>
    public static void Pill(SKCanvas canvas, SKRect face, Skin skin)
    {
        var r = face.Height / 2;
        var lipBox = new SKRect(face.Left, face.Top + 5, face.Right, face.Bottom + 5);
        using (var lip = Shapes.RoundRect(lipBox, r))
        {
            Shapes.Shadow(canvas, lip, 0, 1.5f, 1.5f, 0.45f);
            using var lipPaint = Ink.Solid(skin.Lip);
            canvas.DrawPath(lip, lipPaint);
        }
        using var body = Shapes.RoundRect(face, r);
        using (var paint = Ink.Vertical(face, [skin.Top, skin.Middle, skin.Bottom], [0, 0.5f, 1]))
            canvas.DrawPath(body, paint);
        using (var edge = Ink.Stroke(skin.Edge, 2))
            canvas.DrawPath(body, edge);
        var glossBox = new SKRect(face.Left + r * 0.45f, face.Top + 3, face.Right - r * 0.45f, face.MidY - 1);
        using (var gloss = Ink.Vertical(glossBox, [Tone.Fade(SKColors.White, 0.7f), Tone.Fade(SKColors.White, 0.08f)]))
            canvas.DrawRoundRect(glossBox, glossBox.Height / 2, glossBox.Height / 2, gloss);
    }
}
