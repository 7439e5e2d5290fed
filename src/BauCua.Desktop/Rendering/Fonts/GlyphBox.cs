namespace BauCua.Desktop.Rendering.Fonts;

/// <summary>A glyph's bounding box in font units, as its header declares it or as its points span it.</summary>
internal readonly record struct GlyphBox(int MinX, int MinY, int MaxX, int MaxY)
{
    public int Width => MaxX - MinX;

    public int Height => MaxY - MinY;

    public bool Holds(GlyphBox inner) =>
        inner.MinX >= MinX && inner.MinY >= MinY && inner.MaxX <= MaxX && inner.MaxY <= MaxY;

    public static GlyphBox Union(GlyphBox? a, GlyphBox b) =>
        a is not { } x ? b : new(Math.Min(x.MinX, b.MinX), Math.Min(x.MinY, b.MinY), Math.Max(x.MaxX, b.MaxX), Math.Max(x.MaxY, b.MaxY));

    /// <summary>
    /// The box of a component placed by the matrix (a b c d) and offset: the library scales a component's points
    /// by the lengths of the matrix columns once more, then rounds towards 0 into 16 bits; the box of the four
    /// placed corners holds every placed point.
    /// </summary>
    public GlyphBox Placed(float a, float b, float c, float d, float dx, float dy)
    {
        var m = MathF.Sqrt(a * a + b * b);
        var n = MathF.Sqrt(c * c + d * d);
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        Corner(MinX, MinY);
        Corner(MinX, MaxY);
        Corner(MaxX, MinY);
        Corner(MaxX, MaxY);
        return new(minX, minY, maxX, maxY);

        void Corner(int x, int y)
        {
            var px = (int)(m * (a * x + c * y + dx));
            var py = (int)(n * (b * x + d * y + dy));
            minX = Math.Min(minX, px);
            minY = Math.Min(minY, py);
            maxX = Math.Max(maxX, px);
            maxY = Math.Max(maxY, py);
        }
    }
}
