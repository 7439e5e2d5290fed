using System.Numerics;
using BauCua.Desktop.Rendering;
using BauCua.Engine.Scenes;
using Raylib_cs;

namespace BauCua.Desktop.Window;

/// <summary>The fixed canvas the scene is drawn on, kept from frame to frame, and its showing letterboxed in the window.</summary>
internal sealed class CanvasPresenter : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;
    private static readonly Color bars = new(12, 8, 6, 255);
    private readonly StaticLayer still = new(Width, Height);
    private readonly PointerState pointer;

    public CanvasPresenter(SceneRenderer renderer, PointerState pointer)
    {
        Renderer = renderer;
        this.pointer = pointer;
        Target = Raylib.LoadRenderTexture(Width, Height);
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

    /// <summary>Shows the canvas letterboxed in the window; ending the drawing waits for the frame rate.</summary>
    public void Show(Letterbox letterbox)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(bars);
        var (x, y, w, h) = letterbox.Destination;
        // Render targets are stored bottom-up: a negative source height turns the canvas the right way.
        Raylib.DrawTexturePro(Target.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(x, y, w, h), Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>Frees the canvas and the kept drawing; call it before the window closes.</summary>
    public void Dispose()
    {
        Raylib.UnloadRenderTexture(Target);
        still.Dispose();
    }
}
