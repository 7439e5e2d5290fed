using Raylib_cs;

namespace BauCua.Desktop.Rendering;

/// <summary>
/// How everything is drawn into the canvas: colours blended as usual, but alpha added up separately, so that a
/// translucent edge over the opaque background leaves the canvas opaque. Then copying the canvas to the window
/// and drawing it there as a quad give the same pixels.
/// </summary>
internal static class CanvasBlend
{
    private const int one = 1;
    private const int srcAlpha = 0x0302;
    private const int oneMinusSrcAlpha = 0x0303;
    private const int add = 0x8006;

    /// <summary>Makes the canvas blend the one in force; also what ends a pass drawn in another blend.</summary>
    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(srcAlpha, oneMinusSrcAlpha, one, oneMinusSrcAlpha, add, add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void End() => Raylib.EndBlendMode();
}
