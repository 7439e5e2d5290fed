using BauCua.Platform;

namespace BauCua.Engine.Headless;

/// <summary>One line written to a <see cref="RecordingLog"/>.</summary>
public readonly record struct LogEntry(bool IsWarning, string Text);

/// <summary>A log that keeps every line, in order; the settings store's writer thread logs to it too.</summary>
public sealed class RecordingLog : ILog
{
    private readonly List<LogEntry> entries = [];

    /// <summary>Every line, plain and warning, in the order written, as of now.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (entries)
                return [.. entries];
        }
    }

    /// <summary>The plain lines.</summary>
    public IReadOnlyList<string> Lines => [.. Entries.Where(e => !e.IsWarning).Select(e => e.Text)];

    /// <summary>The warning lines.</summary>
    public IReadOnlyList<string> Warnings => [.. Entries.Where(e => e.IsWarning).Select(e => e.Text)];

    public void Log(string line) => Add(new LogEntry(false, line));

    public void LogWarning(string line) => Add(new LogEntry(true, line));

    public void Clear()
    {
        lock (entries)
            entries.Clear();
    }

    private void Add(LogEntry entry)
    {
        lock (entries)
            entries.Add(entry);
    }
}
