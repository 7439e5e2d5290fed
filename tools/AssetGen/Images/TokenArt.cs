using BauCua.AssetGen.Core;
using BauCua.AssetGen.Draw;
using SkiaSharp;

namespace BauCua.AssetGen.Images;

/// <summary>
/// The six player tokens of the party table. Each differs in colour and in shape, so that a player who does not
/// tell the colours apart still tells the tokens apart; the colours are a palette made for colour-blind eyes.
/// </summary>
internal static class TokenArt
{
    private sealed record TokenLook(string Id, SKColor Body, Func<SKPoint, float, SKPath> Shape);

    // The same colours as the chart's series in the party table's scene.
    private static readonly TokenLook[] tokens =
    [
        new("token_circle", new SKColor(0xD5, 0x5E, 0x00), (c, r) => Shapes.Circle(c.X, c.Y, r * 0.92f)),
        new("token_square", new SKColor(0x56, 0xB4, 0xE9), (c, r) => Shapes.RoundRect(SKRect.Create(c.X - r * 0.82f, c.Y - r * 0.82f, r * 1.64f, r * 1.64f), r * 0.16f)),
        new("token_triangle", new SKColor(0x00, 0x9E, 0x73), (c, r) => Regular(c, r * 1.08f, 3, 0)),
        new("token_diamond", new SKColor(0xF0, 0xE4, 0x42), (c, r) => Regular(c, r, 4, 0)),
        new("token_star", new SKColor(0xCC, 0x79, 0xA7), (c, r) => Shapes.Star(c, r * 1.04f, r * 0.5f, 5)),
        new("token_hexagon", new SKColor(0x00, 0x72, 0xB2), (c, r) => Regular(c, r, 6, 30)),
    ];

    /// <summary>token_circle, token_square, token_triangle, token_diamond, token_star, token_hexagon (48).</summary>
    public static IEnumerable<ImageRecipe> Recipes() =>
        tokens.Select(token => new ImageRecipe(token.Id, 48, 48, (c, _) => Token(c, token)));

    private static void Token(SKCanvas canvas, TokenLook token)
    {
        var centre = new SKPoint(24, 25);
        using var shape = token.Shape(centre, 20);
        Shapes.Shadow(canvas, shape, 0, 2, 2, 0.5f);
        using (var fill = Ink.Radial(new SKPoint(centre.X - 6, centre.Y - 8), 30, [Tone.Lighten(token.Body, 0.35f), token.Body, Tone.Darken(token.Body, 0.25f)]))
            canvas.DrawPath(shape, fill);
        // A dark edge with a light line inside keeps every token visible on the felt and on ivory alike.
        using (var rim = Ink.Stroke(Tone.Ink, 3.5f))
            canvas.DrawPath(shape, rim);
        using (var shine = Ink.Stroke(Tone.Fade(SKColors.White, 0.85f), 1.5f))
            canvas.DrawPath(shape, shine);
    }

    private static SKPath Regular(SKPoint c, float radius, int corners, float turnDeg) =>
        Shapes.Polygon([.. Enumerable.Range(0, corners).Select(i => Shapes.Polar(c, radius, -90 + turnDeg + i * 360f / corners))]);
}
