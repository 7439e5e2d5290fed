using System.Numerics;
using System.Runtime.InteropServices;
using BauCua.Desktop.Rendering;
using BauCua.Engine.Scenes;
using Raylib_cs;

namespace BauCua.Desktop.Window;

/// <summary>The fixed canvas the scene is drawn on, kept from frame to frame, and its showing letterboxed in the window.</summary>
internal sealed partial class CanvasPresenter : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;
    private static readonly Color bars = new(12, 8, 6, 255);
    private const uint readFramebuffer = 0x8CA8;
    private const uint drawFramebuffer = 0x8CA9;
    private const int colorBufferBit = 0x4000;
    private readonly StaticLayer still = new(Width, Height);
    private readonly PointerState pointer;
    private bool copyPrepared;

    public CanvasPresenter(SceneRenderer renderer, PointerState pointer)
    {
        Renderer = renderer;
        this.pointer = pointer;
        Target = ColourTarget.Load(Width, Height);
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The canvas, as last drawn.</summary>
    public RenderTexture2D Target { get; }

    /// <summary>What draws the scene's objects.</summary>
    public SceneRenderer Renderer { get; }

    /// <summary>Forgets what was drawn for the last scene's objects.</summary>
    public void SceneSwitched() => Renderer.Reset();

    /// <summary>Brings the canvas up to date with the scene.</summary>
    public void Draw(Scene scene) => still.Draw(scene, Target, Renderer, Colors.Background(scene), pointer);

    /// <summary>
    /// Shows the canvas letterboxed in the window: copied when it shows at its own size and the copy is prepared,
    /// else drawn as a quad.
    /// </summary>
    public void Show(Letterbox letterbox)
    {
        Raylib.BeginDrawing();
        Put(letterbox, copy: letterbox.OneToOne && copyPrepared);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Software GL builds the copy into the window's pixel format on its first use, which takes longer than the
    /// quad's whole present (about 100 ms here): so the first pictures, the launch's among them, show as quads,
    /// and the first frame that shows nothing pays for the copy with one canvas pixel put where the next
    /// picture puts it too.
    /// </summary>
    public void PrepareCopy(Letterbox letterbox)
    {
        if (copyPrepared || !letterbox.OneToOne)
            return;
        var (x, y, _, _) = letterbox.Destination;
        Copy((int)x, (int)y, 1, 1);
        copyPrepared = true;
    }

    /// <summary>
    /// Puts the canvas into the window's picture being drawn, by a copy of its pixels or as a drawn quad; the
    /// canvas is opaque, so at its own size both give the same pixels.
    /// </summary>
    public void Put(Letterbox letterbox, bool copy)
    {
        if (!letterbox.NoBars)
            Raylib.ClearBackground(bars);
        var (x, y, w, h) = letterbox.Destination;
        if (copy)
        {
            Copy((int)x, (int)y, Width, Height);
            return;
        }
        // Render targets are stored bottom-up: a negative source height turns the canvas the right way.
        Raylib.DrawTexturePro(Target.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(x, y, w, h), Vector2.Zero, 0, Color.White);
    }

    // A framebuffer copy costs software GL a fraction of a blended quad. Both framebuffers count rows bottom-up;
    // the copy takes the canvas's lowest rows from its left, to the window at the canvas's place.
    private void Copy(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        int bottom = Raylib.GetScreenHeight() - y - Height;
        Rlgl.BindFramebuffer(readFramebuffer, Target.Id);
        Rlgl.BindFramebuffer(drawFramebuffer, 0);
        // raylib hands the ends of each rectangle to the copy as its width and height.
        BlitFramebuffer(0, 0, width, height, x, bottom, x + width, bottom + height, colorBufferBit);
        Rlgl.BindFramebuffer(readFramebuffer, 0);
    }

    // Raylib-cs 7.0.2 binds this one without its arguments.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    /// <summary>Frees the canvas and the kept drawing; call it before the window closes.</summary>
    public void Dispose()
    {
        Raylib.UnloadRenderTexture(Target);
        still.Dispose();
    }
}
