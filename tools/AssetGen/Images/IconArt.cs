/*
 * Builds round buttons from a shared base and a glyph painter. Icon wraps the two in a recipe:
 * when its lambda runs, Disc paints shadow, gold ring, lacquer face and gloss, then the glyph goes
 * on top. The glyphs use absolute coordinates laid out for the 64-px canvas, and Exit and Back
 * share Arrow. Only the help icon uses the ArtKit, for its font.
 */
using BauCua.AssetGen.Core;
using BauCua.AssetGen.Draw;
using SkiaSharp;

namespace BauCua.AssetGen.Images;

/// <summary>Round 64-px icon buttons: a lacquer disc in a gold ring with a cream pictogram.</summary>
internal static class IconArt
{
    private static readonly SKColor glyphTone = Tone.Cream;
    /// <summary>
    /// One px above the true centre (32, 32): the ring of radius 29 leaves 2 px above and 4 below
    /// for the shadow.
    /// </summary>
    private static readonly SKPoint middle = new(32, 31);

    /// <summary>The seven icons.</summary>
    public static IEnumerable<ImageRecipe> Recipes()
    {
        yield return Icon("icon_music_on", Tone.Lacquer, (c, _) => Note(c));
        yield return Icon("icon_music_off", new SKColor(0x55, 0x5A, 0x66), (c, _) =>
        {
            Note(c);
            // An 8-px dark line under the 4.5-px red one leaves 1.75 px on either side, which
            // parts the slash from the cream note.
            using var under = Ink.Stroke(new SKColor(0x33, 0x36, 0x3E), 8);
            c.DrawLine(18, 17, 46, 45, under);
            using var slash = Ink.Stroke(new SKColor(0xFF, 0x52, 0x52), 4.5f);
            c.DrawLine(18, 17, 46, 45, slash);
        });
        yield return Icon("icon_exit", Tone.Lacquer, (c, _) => Exit(c));
        yield return Icon("icon_back", Tone.Lacquer, (c, _) => Back(c));
        yield return Icon("icon_cancel", Tone.Lacquer, (c, _) => Undo(c));
        yield return Icon("icon_close", Tone.Lacquer, (c, _) => Close(c));
        yield return Icon("icon_help", Tone.Lacquer, (c, k) =>
            TextArt.Centered(c, k.Fonts.Display, "?", 40, middle.X, middle.Y - 1, 40, TextLook.Dark(glyphTone)));
    }

    private static ImageRecipe Icon(string id, SKColor disc, Action<SKCanvas, ArtKit> glyph) =>
        new(id, 64, 64, (c, k) =>
        {
            Disc(c, disc);
            glyph(c, k);
        });

    private static void Disc(SKCanvas canvas, SKColor tone)
    {
        using var ring = Shapes.Circle(middle.X, middle.Y, 29);
        Shapes.Shadow(canvas, ring, 0, 2, 1.5f, 0.5f);
        using (var metal = Ink.Linear(new SKPoint(8, 4), new SKPoint(56, 60), [Tone.GoldPale, Tone.Gold, Tone.GoldDeep, Tone.GoldLight]))
            canvas.DrawPath(ring, metal);
        using (var edge = Ink.Stroke(Tone.GoldDark, 1.2f))
            canvas.DrawPath(ring, edge);
        using (var face = Ink.Radial(new SKPoint(middle.X - 8, middle.Y - 10), 34, [Tone.Lighten(tone, 0.25f), tone, Tone.Darken(tone, 0.45f)]))
            canvas.DrawCircle(middle, 25, face);
        using var gloss = Ink.Vertical(new SKRect(12, 8, 52, 30), [Tone.Fade(SKColors.White, 0.35f), Tone.Fade(SKColors.White, 0)]);
        canvas.DrawOval(new SKRect(15, 9, 49, 31), gloss);
    }

    private static void Note(SKCanvas canvas)
    {
        using var paint = Ink.Solid(glyphTone);
        foreach (var (x, y) in new[] { (25f, 42f), (41f, 38f) })
        {
            // Save and Restore keep one head's turn from adding to the next or tilting the stems.
            canvas.Save();
            canvas.RotateDegrees(-22, x, y);
            canvas.DrawOval(new SKRect(x - 6.5f, y - 4.8f, x + 6.5f, y + 4.8f), paint);
            canvas.Restore();
        }
        using var stem = Ink.Stroke(glyphTone, 3);
        // Flat ends stop the stems inside the beam. The beam's sides at x 29 and 48 are the stems'
        // outer edges: 30.5 - 1.5 and 46.5 + 1.5.
        stem.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawLine(30.5f, 41, 30.5f, 20, stem);
        canvas.DrawLine(46.5f, 37, 46.5f, 16, stem);
        using var beam = Shapes.Polygon(new(29, 18.5f), new(48, 14), new(48, 20.5f), new(29, 25));
        canvas.DrawPath(beam, paint);
    }

    private static void Exit(SKCanvas canvas)
    {
        using var frame = Ink.Stroke(glyphTone, 3.5f);
        // Three sides of a door, open to the right; the arrow passes through at y 31.5, halfway
        // between 18 and 45.
        using var door = SKPath.ParseSvgPathData("M34 18 L20 18 L20 45 L34 45");
        canvas.DrawPath(door, frame);
        Arrow(canvas, new SKPoint(27, 31.5f), new SKPoint(48, 31.5f));
    }

    private static void Back(SKCanvas canvas) => Arrow(canvas, new SKPoint(46, 31), new SKPoint(17, 31));

    private static void Undo(SKCanvas canvas)
    {
        using var stroke = Ink.Stroke(glyphTone, 4);
        using var arc = SKPath.ParseSvgPathData("M24 24 C44 16 52 38 38 44 L28 45");
        canvas.DrawPath(arc, stroke);
        using var head = Shapes.Polygon(new(15, 24), new(27, 15), new(28, 31));
        using var fill = Ink.Solid(glyphTone);
        using var round = Ink.Stroke(glyphTone, 2);
        canvas.DrawPath(head, fill);
        canvas.DrawPath(head, round);
    }

    private static void Close(SKCanvas canvas)
    {
        using var stroke = Ink.Stroke(glyphTone, 5.5f);
        canvas.DrawLine(22, 21, 42, 41, stroke);
        canvas.DrawLine(42, 21, 22, 41, stroke);
    }

    /// <summary>
    /// Draws a shaft and a triangular head whose tip is at the end point. The direction is scaled
    /// to length 1 (u) and turned a quarter (n) to place the wings, so the two points must differ
    /// or the division yields NaN. For Back, (46, 31) to (17, 31) has length 29 and u (-1, 0); the
    /// neck falls at (27, 31) and the wings at (27, 22) and (27, 40).
    /// </summary>
    private static void Arrow(SKCanvas canvas, SKPoint from, SKPoint to)
    {
        var dir = new SKPoint(to.X - from.X, to.Y - from.Y);
        var len = dir.Length;
        var u = new SKPoint(dir.X / len, dir.Y / len);
        var n = new SKPoint(-u.Y, u.X);
        var neck = new SKPoint(to.X - u.X * 10, to.Y - u.Y * 10);
        using var shaft = Ink.Stroke(glyphTone, 4.5f);
        // Ends at the neck, since a 4.5-px line run to the tip would blunt it.
        canvas.DrawLine(from, neck, shaft);
        using var head = Shapes.Polygon(to, new(neck.X + n.X * 9, neck.Y + n.Y * 9), new(neck.X - n.X * 9, neck.Y - n.Y * 9));
        using var fill = Ink.Solid(glyphTone);
        using var round = Ink.Stroke(glyphTone, 2);
        canvas.DrawPath(head, fill);
        canvas.DrawPath(head, round);
    }
}
