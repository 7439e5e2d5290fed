using System.Diagnostics;
using BauCua.Platform;

namespace BauCua.Desktop.Platform;

/// <summary>
/// Opens web links with the desktop's opener, handing it the address as one argument and never through a
/// shell. The host lets only http and https links through to here.
/// </summary>
internal sealed class LinkOpener(ILog log, string opener = "xdg-open")
{
    public void Open(string url)
    {
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
                log.LogWarning($"could not open {url}: {opener} did not start");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.LogWarning($"could not open {url}: {e.Message}");
        }
    }
}
