using BauCua.Desktop.Frames;
using BauCua.Desktop.Rendering;
using BauCua.Desktop.Window;
using BauCua.Engine.Hosting;
using Raylib_cs;

namespace BauCua.Bench.TableWindow;

/// <summary>
/// Proves that drawing only what changed leaves every pixel as drawing everything would: on each frame the window
/// is in front (or shows a picture from behind other windows), the scene is also drawn in full into a second
/// texture and compared byte for byte with the canvas, which the window shows as it is.
/// </summary>
internal sealed unsafe class FrameCheck : IFrameObserver
{
    public const string Tag = "frame-check";

    private CanvasPresenter canvas = null!;
    private RenderTexture2D full;
    private int frame;
    private int firstDiffering = -1;

    public int Compared { get; private set; }

    public int Drawn { get; private set; }

    public int Differing { get; private set; }

    public void Opened(GameHost host, CanvasPresenter presenter)
    {
        canvas = presenter;
        full = Raylib.LoadRenderTexture(CanvasPresenter.Width, CanvasPresenter.Height);
    }

    public void FrameEnded(in FrameOutcome outcome)
    {
        frame++;
        if (outcome.Plan.DrawCanvas)
            Drawn++;
        // Behind other windows the canvas is brought up to date only when it is shown.
        if (outcome.Window.Away && !outcome.Plan.Show)
            return;
        Raylib.BeginTextureMode(full);
        Raylib.ClearBackground(Colors.Background(outcome.Scene));
        canvas.Renderer.Draw(outcome.Scene);
        Raylib.EndTextureMode();
        Compared++;
        if (Alike(canvas.Target.Texture, full.Texture))
            return;
        Differing++;
        if (firstDiffering < 0)
            firstDiffering = frame;
    }

    public void Closing()
    {
        Console.WriteLine($"{Tag} frames={frame} drawn={Drawn} compared={Compared} differing={Differing} first-differing-frame={firstDiffering}");
        Raylib.UnloadRenderTexture(full);
    }

    private static bool Alike(Texture2D shown, Texture2D drawn)
    {
        var a = Raylib.LoadImageFromTexture(shown);
        var b = Raylib.LoadImageFromTexture(drawn);
        try
        {
            var size = Raylib.GetPixelDataSize(a.Width, a.Height, a.Format);
            return a.Format == b.Format && new ReadOnlySpan<byte>(a.Data, size).SequenceEqual(new ReadOnlySpan<byte>(b.Data, size));
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }
}
