/*
 * Converts scene colours to Raylib's, folding an opacity factor into the alpha byte.
 */
using BauCua.Engine.Scenes;
using Raylib_cs;

namespace BauCua.Desktop.Rendering;

internal static class Colors
{
    public static Color ToRaylib(this ColorRgba c, float alpha = 1f) =>
        new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha, 0, 255));

    /// <summary>The colour a scene is drawn over.</summary>
    public static Color Background(Scene scene) => scene.Background?.ToRaylib() ?? Color.Black;

    /// <summary>
    /// Clamped before the cast, which drops the fraction: 0.5 gives 127.5, stored as 127.
    /// </summary>
    public static Color White(float alpha) => new((byte)255, (byte)255, (byte)255, (byte)Math.Clamp(255 * alpha, 0, 255));
}
