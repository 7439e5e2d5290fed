namespace BauCua.Engine.Scenes;

/// <summary>An axis-aligned rectangle on the virtual canvas: top-left corner, width and height.</summary>
public readonly record struct RectF(float X, float Y, float W, float H)
{
    /// <summary>Whether the point lies inside; the right and bottom edges are outside.</summary>
    public bool Contains(float x, float y) => x >= X && y >= Y && x < X + W && y < Y + H;
}
