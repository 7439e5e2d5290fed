using SkiaSharp;

namespace BauCua.AssetGen.Draw;

/// <summary>How a baked-in text looks: fill (flat or top-to-bottom gradient), outline and shadow.</summary>
internal sealed record TextLook(SKColor[] Fill, SKColor Outline, float OutlineWidth, SKColor Shadow, float ShadowDy, float ShadowBlur)
{
    /// <summary>Gold gradient with a dark red outline, the title look.</summary>
    public static TextLook GoldTitle(float size) => new(
        [Tone.GoldPale, Tone.GoldLight, Tone.Gold, Tone.GoldDeep], Tone.LacquerDeep, size * 0.12f,
        Tone.Fade(SKColors.Black, 0.45f), size * 0.06f, size * 0.04f);

    /// <summary>Cream fill with a dark outline, for labels on coloured ground.</summary>
    public static TextLook Light(float size, SKColor outline) => new(
        [SKColors.White, Tone.Cream], outline, size * 0.14f, Tone.Fade(SKColors.Black, 0.35f), size * 0.05f, size * 0.03f);

    /// <summary>Flat dark text without outline, for light ground.</summary>
    public static TextLook Dark(SKColor color) => new([color, color], SKColors.Transparent, 0, SKColors.Transparent, 0, 0);
}

/// <summary>Draws single-line texts centred on a point, after checking the font covers every letter.</summary>
internal static class TextArt
{
    /// <summary>
    /// Draws <paramref name="text"/> centred horizontally on <paramref name="cx"/> with its capital letters
    /// centred on <paramref name="cy"/>, shrunk to fit <paramref name="maxWidth"/>.
    /// </summary>
    public static void Centered(SKCanvas canvas, SKTypeface face, string text, float size, float cx, float cy, float maxWidth, TextLook look)
    {
        RequireGlyphs(face, text);
        using var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.SubpixelAntialias };
        var width = font.MeasureText(text);
        var room = maxWidth - look.OutlineWidth;
        if (width > room)
        {
            font.Size = size * room / width;
            width = font.MeasureText(text);
        }
        var cap = font.Metrics.CapHeight;
        var origin = new SKPoint(cx - width / 2, cy + cap / 2);
        using var path = font.GetTextPath(text, origin);

        if (look.ShadowDy > 0 || look.ShadowBlur > 0)
        {
            using var shadowPath = new SKPath(path);
            using var shadow = Ink.Solid(look.Shadow).Blurred(Math.Max(0.5f, look.ShadowBlur));
            if (look.OutlineWidth > 0)
            {
                shadow.Style = SKPaintStyle.StrokeAndFill;
                shadow.StrokeWidth = look.OutlineWidth;
                shadow.StrokeJoin = SKStrokeJoin.Round;
            }
            canvas.Save();
            canvas.Translate(0, look.ShadowDy);
            canvas.DrawPath(shadowPath, shadow);
            canvas.Restore();
        }
        if (look.OutlineWidth > 0)
        {
            using var outline = Ink.Stroke(look.Outline, look.OutlineWidth);
            canvas.DrawPath(path, outline);
        }
        var band = new SKRect(cx, origin.Y - cap * 1.15f, cx, origin.Y + cap * 0.1f);
        using var fill = Ink.Vertical(band, look.Fill);
        canvas.DrawPath(path, fill);
    }

    /// <summary>
    /// Fails when a text holds a separate combining accent (every Vietnamese letter has a precomposed form, and
    /// the fonts draw loose accents badly), or when the face lacks a glyph, so no image ships a missing-glyph box.
    /// </summary>
    public static void RequireGlyphs(SKTypeface face, string text)
    {
        // Checked by category: with invariant globalization string.IsNormalized reports every text as NFC.
        if (text.Any(ch => char.GetUnicodeCategory(ch) == System.Globalization.UnicodeCategory.NonSpacingMark))
            throw new ArgumentException($"text is not precomposed (NFC): \"{text}\"");
        using var font = new SKFont(face);
        var glyphs = font.GetGlyphs(text);
        if (glyphs.Contains((ushort)0))
            throw new InvalidOperationException($"font {face.FamilyName} has no glyph for a letter of \"{text}\"");
    }
}
