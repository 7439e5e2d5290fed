using SkiaSharp;
using Svg.Skia;

namespace BauCua.AssetGen.Core;

/// <summary>The symbol artwork parsed once into Skia pictures.</summary>
internal sealed class Symbols : IDisposable
{
    private readonly SKSvg[] documents;

    private Symbols(SKSvg[] documents) => this.documents = documents;

    /// <summary>Parses every symbol's SVG; an unreadable file stops the run.</summary>
    public static Symbols Load(string inputsDir)
    {
        var docs = SymbolTable.All.Select(s =>
        {
            var path = Path.Combine(inputsDir, s.SvgFile);
            var svg = SKSvg.CreateFromFile(path);
            if (svg.Picture is null)
                throw new InvalidDataException($"cannot read symbol artwork {path}");
            return svg;
        }).ToArray();
        return new Symbols(docs);
    }

    /// <summary>Draws symbol <paramref name="index"/> fitted into <paramref name="box"/>, keeping its proportions.</summary>
    public void Draw(SKCanvas canvas, int index, SKRect box, SKPaint? paint = null)
    {
        var picture = documents[index].Picture!;
        var cull = picture.CullRect;
        var scale = Math.Min(box.Width / cull.Width, box.Height / cull.Height);
        canvas.Save();
        canvas.Translate(box.MidX - cull.MidX * scale, box.MidY - cull.MidY * scale);
        canvas.Scale(scale);
        canvas.DrawPicture(picture, paint);
        canvas.Restore();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var d in documents)
            d.Dispose();
    }
}
