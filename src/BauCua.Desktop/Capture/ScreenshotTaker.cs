using BauCua.Platform;
using Raylib_cs;

namespace BauCua.Desktop.Capture;

/// <summary>
/// Saves the canvas as a PNG at the path given on the command line: on F12, or whenever a file named like the
/// picture plus <c>.request</c> appears. The request file is removed once the picture is complete, so a
/// script can wait for that. A picture that cannot be saved leaves no partial file behind, and each kind of
/// failure is logged once: a request file that cannot be removed is not taken as a new request every frame,
/// only again when it changes.
/// </summary>
internal sealed class ScreenshotTaker(string path, ILog log, Action<string>? deleteFile = null)
{
    private readonly string requestPath = path + ".request";
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private bool wanted;
    // When the request file could not be removed: its last change then, so that only a new request counts.
    private DateTime? stuckRequest;

    public string Path => path;

    /// <summary>The file whose appearance asks for a picture.</summary>
    public string RequestPath => requestPath;

    public void Request() => wanted = true;

    /// <summary>Whether a picture of this frame's canvas is wanted.</summary>
    public bool Due()
    {
        if (wanted)
            return true;
        if (!File.Exists(requestPath))
        {
            stuckRequest = null;
            return false;
        }
        return stuckRequest is not { } stuck || LastChange(requestPath) != stuck;
    }

    public void Save(RenderTexture2D canvas)
    {
        var image = Raylib.LoadImageFromTexture(canvas.Texture);
        try
        {
            // Render targets come back bottom-up.
            Raylib.ImageFlipVertical(ref image);
            Save(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Writes the picture through a partial file renamed into place, then removes the request.</summary>
    internal void Save(Image image)
    {
        wanted = false;
        var partial = path + ".part.png";
        try
        {
            if (Directory.Exists(path))
            {
                WarnOnce("folder", $"screenshot not saved: {path} is a folder, not a file");
                return;
            }
            if (!Raylib.ExportImage(image, partial))
            {
                WarnOnce("write", $"screenshot not saved: cannot write {partial}");
                return;
            }
            File.Move(partial, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WarnOnce("move", $"screenshot not saved: {e.Message}");
        }
        finally
        {
            TryDelete(partial);
            try
            {
                (deleteFile ?? File.Delete)(requestPath);
                stuckRequest = null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                stuckRequest = LastChange(requestPath);
                WarnOnce("request", $"screenshot request not removed: {e.Message}; it counts again only when it changes");
            }
        }
    }

    private void WarnOnce(string kind, string message)
    {
        if (warned.Add(kind))
            log.LogWarning(message);
    }

    private static DateTime LastChange(string file)
    {
        try
        {
            return File.GetLastWriteTimeUtc(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DateTime.MinValue;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            if (File.Exists(file))
                File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A partial picture that cannot be removed is left; the warning above already says the shot failed.
        }
    }
}
