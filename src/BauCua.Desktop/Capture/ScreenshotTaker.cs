using BauCua.Platform;
using Raylib_cs;

namespace BauCua.Desktop.Capture;

/// <summary>
/// Saves the canvas as a PNG at the path given on the command line: on F12, or whenever a file named like the
/// picture plus <c>.request</c> appears. The request file is removed once the picture is complete, so a
/// script can wait for that.
/// </summary>
internal sealed class ScreenshotTaker(string path, ILog log)
{
    private readonly string requestPath = path + ".request";
    private bool wanted;

    public string Path => path;

    public void Request() => wanted = true;

    /// <summary>Whether a picture of this frame's canvas is wanted.</summary>
    public bool Due() => wanted || File.Exists(requestPath);

    public void Save(RenderTexture2D canvas)
    {
        wanted = false;
        var image = Raylib.LoadImageFromTexture(canvas.Texture);
        try
        {
            // Render targets come back bottom-up.
            Raylib.ImageFlipVertical(ref image);
            var partial = path + ".part.png";
            if (!Raylib.ExportImage(image, partial))
            {
                log.LogWarning($"screenshot not saved: cannot write {partial}");
                return;
            }
            File.Move(partial, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogWarning($"screenshot not saved: {e.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
            try
            {
                File.Delete(requestPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.LogWarning($"screenshot request not removed: {e.Message}");
            }
        }
    }
}
