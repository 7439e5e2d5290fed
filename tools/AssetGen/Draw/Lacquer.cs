using SkiaSharp;

namespace BauCua.AssetGen.Draw;

/// <summary>The red lacquer ground with a faint lattice of old coins, behind the menu and around the table.</summary>
internal static class Lacquer
{
    /// <summary>Fills <paramref name="box"/> with lacquer lit from its centre and the coin lattice.</summary>
    public static void Ground(SKCanvas canvas, SKRect box)
    {
        using (var ground = Ink.Radial(new SKPoint(box.MidX, box.MidY * 0.8f), Math.Max(box.Width, box.Height) * 0.75f,
                   [new SKColor(0xD1, 0x1F, 0x24), new SKColor(0xA8, 0x10, 0x18), new SKColor(0x5E, 0x06, 0x0B)], [0, 0.55f, 1]))
            canvas.DrawRect(box, ground);

        using var coin = Ink.Stroke(Tone.Fade(Tone.GoldLight, 0.13f), 2);
        const float step = 96;
        for (var row = 0; box.Top + row * step / 2 < box.Bottom + step; row++)
        {
            var y = box.Top + row * step / 2;
            var shift = row % 2 == 0 ? 0 : step / 2;
            for (var x = box.Left + shift; x < box.Right + step; x += step)
            {
                canvas.DrawCircle(x, y, 24, coin);
                canvas.DrawRect(new SKRect(x - 7, y - 7, x + 7, y + 7), coin);
            }
        }
    }

    /// <summary>Darkens the borders of <paramref name="box"/> towards <paramref name="edgeAlpha"/>.</summary>
    public static void Vignette(SKCanvas canvas, SKRect box, float edgeAlpha)
    {
        var r = (float)Math.Sqrt(box.Width * box.Width + box.Height * box.Height) / 2;
        using var paint = Ink.Radial(new SKPoint(box.MidX, box.MidY), r,
            [Tone.Fade(SKColors.Black, 0), Tone.Fade(SKColors.Black, 0), Tone.Fade(SKColors.Black, edgeAlpha)], [0, 0.55f, 1]);
        canvas.DrawRect(box, paint);
    }
}
