using SkiaSharp;

namespace BauCua.AssetGen.Draw;

/// <summary>Paths and composite shapes shared by several images.</summary>
internal static class Shapes
{
    /// <summary>A star with <paramref name="points"/> tips, first tip pointing up.</summary>
    public static SKPath Star(SKPoint c, float outer, float inner, int points)
    {
        var tips = new SKPoint[points * 2];
        for (var i = 0; i < tips.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -Math.PI / 2 + i * Math.PI / points;
            tips[i] = new SKPoint(c.X + (float)(r * Math.Cos(a)), c.Y + (float)(r * Math.Sin(a)));
        }
        return Polygon(tips);
    }

    /// <summary>A rounded rectangle as a path.</summary>
    public static SKPath RoundRect(SKRect box, float radius)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(box, radius, radius);
        return b.Detach();
    }

    /// <summary>A circle as a path.</summary>
    public static SKPath Circle(float cx, float cy, float radius)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(cx, cy, radius);
        return b.Detach();
    }

    /// <summary>An ellipse filling <paramref name="box"/> as a path.</summary>
    public static SKPath Oval(SKRect box)
    {
        using var b = new SKPathBuilder();
        b.AddOval(box);
        return b.Detach();
    }

    /// <summary>A closed polygon through <paramref name="corners"/>.</summary>
    public static SKPath Polygon(params SKPoint[] corners)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(corners[0]);
        foreach (var p in corners.Skip(1))
            b.LineTo(p);
        b.Close();
        return b.Detach();
    }

    /// <summary>A ring sector between two radii, angles in degrees clockwise from the x axis.</summary>
    public static SKPath Sector(SKPoint c, float inner, float outer, float startDeg, float sweepDeg)
    {
        using var b = new SKPathBuilder();
        b.ArcTo(SKRect.Create(c.X - outer, c.Y - outer, outer * 2, outer * 2), startDeg, sweepDeg, true);
        b.ArcTo(SKRect.Create(c.X - inner, c.Y - inner, inner * 2, inner * 2), startDeg + sweepDeg, -sweepDeg, false);
        b.Close();
        return b.Detach();
    }

    /// <summary>A point at <paramref name="radius"/> and <paramref name="deg"/> degrees around <paramref name="c"/>.</summary>
    public static SKPoint Polar(SKPoint c, float radius, float deg)
    {
        var a = deg * Math.PI / 180;
        return new SKPoint(c.X + (float)(radius * Math.Cos(a)), c.Y + (float)(radius * Math.Sin(a)));
    }

    /// <summary>A soft shadow of <paramref name="path"/>, offset and blurred.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float dx, float dy, float blur, float alpha)
    {
        using var paint = Ink.Solid(Tone.Fade(SKColors.Black, alpha)).Blurred(blur);
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A glossy top highlight clipped to <paramref name="path"/>: white fading out by mid height.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path, float strength)
    {
        var b = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        var band = new SKRect(b.Left + b.Width * 0.06f, b.Top + b.Height * 0.06f, b.Right - b.Width * 0.06f, b.MidY);
        using var paint = Ink.Vertical(band, [Tone.Fade(SKColors.White, strength), Tone.Fade(SKColors.White, 0)]);
        var r = Math.Min(band.Height, band.Width) / 2;
        canvas.DrawRoundRect(band, r, r, paint);
        canvas.Restore();
    }

    /// <summary>A metallic gold ring stroke along <paramref name="path"/>.</summary>
    public static void GoldStroke(SKCanvas canvas, SKPath path, float width)
    {
        var b = path.Bounds;
        using var dark = Ink.Stroke(Tone.GoldDark, width + 2);
        canvas.DrawPath(path, dark);
        using var gold = Ink.Linear(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
            [Tone.GoldPale, Tone.Gold, Tone.GoldDeep, Tone.GoldLight, Tone.GoldDeep]).AsStroke(width);
        canvas.DrawPath(path, gold);
    }
}
