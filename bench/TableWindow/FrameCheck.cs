using BauCua.Desktop.Frames;
using BauCua.Desktop.Rendering;
using BauCua.Desktop.Window;
using BauCua.Engine.Hosting;
using Raylib_cs;

namespace BauCua.Bench.TableWindow;

/// <summary>
/// Proves that drawing only what changed leaves every pixel as drawing everything would: on each frame the window
/// is in front (or shows a picture from behind other windows), the scene is also drawn in full into a second
/// texture and compared byte for byte with the canvas, which the window shows as it is. And that every way of
/// showing the canvas shows the same pixels: where the window shows it at its own size, the copy the window
/// uses and the drawn quad it uses when scaled are both put into the window's picture, read back and compared
/// with each other and with the canvas itself.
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

    public int PresentsCompared { get; private set; }

    public int PresentsDiffering { get; private set; }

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
        if (!Alike(canvas.Target.Texture, full.Texture))
        {
            Differing++;
            if (firstDiffering < 0)
                firstDiffering = frame;
        }
        // Reading the window back is slow in software GL, so only pictures drawn anew are shown both ways.
        if (outcome.Plan.DrawCanvas)
            CheckPresents();
    }

    // Drawn into the window's back buffer and read from there; the next frame's showing covers it again.
    private void CheckPresents()
    {
        var letterbox = GameWindow.Letterbox;
        if (!letterbox.OneToOne)
            return;
        PresentsCompared++;
        Raylib.BeginDrawing();
        canvas.Put(letterbox, copy: true);
        Rlgl.DrawRenderBatchActive();
        var copied = Raylib.LoadImageFromScreen();
        canvas.Put(letterbox, copy: false);
        Rlgl.DrawRenderBatchActive();
        var drawn = Raylib.LoadImageFromScreen();
        var shown = Raylib.LoadImageFromTexture(canvas.Target.Texture);
        // A render target reads back bottom-up, the window top-down.
        Raylib.ImageFlipVertical(ref shown);
        var (x, y, _, _) = letterbox.Destination;
        try
        {
            if (!SameAt(copied, shown, (int)x, (int)y) || !SameAt(drawn, shown, (int)x, (int)y))
                PresentsDiffering++;
        }
        finally
        {
            Raylib.UnloadImage(copied);
            Raylib.UnloadImage(drawn);
            Raylib.UnloadImage(shown);
        }
    }

    // Whether the window's picture holds the canvas's pixels at (x, y), both read as 8-bit RGBA.
    private static bool SameAt(Image window, Image canvasImage, int x, int y)
    {
        if (window.Format != PixelFormat.UncompressedR8G8B8A8 || canvasImage.Format != PixelFormat.UncompressedR8G8B8A8)
            return false;
        var windowRow = window.Width * 4;
        var canvasRow = canvasImage.Width * 4;
        var pixels = new ReadOnlySpan<byte>(window.Data, windowRow * window.Height);
        var expected = new ReadOnlySpan<byte>(canvasImage.Data, canvasRow * canvasImage.Height);
        for (var row = 0; row < canvasImage.Height; row++)
        {
            if (!pixels.Slice(((row + y) * windowRow) + (x * 4), canvasRow).SequenceEqual(expected.Slice(row * canvasRow, canvasRow)))
                return false;
        }
        return true;
    }

    public void Closing()
    {
        Console.WriteLine($"{Tag} frames={frame} drawn={Drawn} compared={Compared} differing={Differing} first-differing-frame={firstDiffering} " +
                          $"presents-compared={PresentsCompared} presents-differing={PresentsDiffering}");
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
