namespace BauCua.Desktop.Rendering;

/// <summary>
/// The size a text is drawn at in its box: its own, unless the text is wider than the box (an amount of ten
/// digits in a history column, say), which is drawn smaller to the box's width rather than over its neighbours.
/// </summary>
internal static class TextFit
{
    // Glyph widths are rounded at each size, so a text scaled once may still stand out by a pixel.
    private const int passes = 3;

    /// <summary>The size at which <paramref name="widthAt"/> (the text's width at a size) fits <paramref name="boxWidth"/>.</summary>
    public static float Size<TText>(float size, float boxWidth, TText text, Func<TText, float, float> widthAt)
    {
        for (var pass = 0; pass < passes && boxWidth > 0; pass++)
        {
            var width = widthAt(text, size);
            if (width <= boxWidth)
                break;
            size *= boxWidth / width * (pass == 0 ? 1f : 0.98f);
        }
        return size;
    }
}
