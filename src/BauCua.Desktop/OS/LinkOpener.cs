using System.Diagnostics;
using BauCua.Platform;

namespace BauCua.Desktop.OS;

/// <summary>
/// Opens web links with the desktop's opener, handing it the address as one argument and never through a
/// shell. The host lets only http and https links through to here.
/// </summary>
internal sealed class LinkOpener(ILog log, string opener = "xdg-open")
{
    /// <summary>Hands the link to the opener; the task says whether the opener started and ended well.</summary>
    public Task<bool> Open(string url)
    {
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            var process = Process.Start(start);
            if (process is not null)
                return Ended(process, url);
            log.LogWarning($"could not open {url}: {opener} did not start");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.LogWarning($"could not open {url}: {e.Message}");
        }
        return Task.FromResult(false);
    }

    // An opener that finds no browser says so by its exit code, after it started.
    private async Task<bool> Ended(Process process, string url)
    {
        using (process)
        {
            await process.WaitForExitAsync().ConfigureAwait(false);
            if (process.ExitCode == 0)
                return true;
            log.LogWarning($"could not open {url}: {opener} ended with code {process.ExitCode}");
            return false;
        }
    }
}
