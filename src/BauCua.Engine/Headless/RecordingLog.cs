using BauCua.Platform;

namespace BauCua.Engine.Headless;

/// <summary>One line written to a <see cref="RecordingLog"/>.</summary>
public readonly record struct LogEntry(bool IsWarning, string Text);

/// <summary>A log that keeps every line, in order.</summary>
public sealed class RecordingLog : ILog
{
    private readonly List<LogEntry> entries = [];

    /// <summary>Every line, plain and warning, in the order written.</summary>
    public IReadOnlyList<LogEntry> Entries => entries;

    /// <summary>The plain lines.</summary>
    public IReadOnlyList<string> Lines => [.. entries.Where(e => !e.IsWarning).Select(e => e.Text)];

    /// <summary>The warning lines.</summary>
    public IReadOnlyList<string> Warnings => [.. entries.Where(e => e.IsWarning).Select(e => e.Text)];

    public void Log(string line) => entries.Add(new LogEntry(false, line));

    public void LogWarning(string line) => entries.Add(new LogEntry(true, line));

    public void Clear() => entries.Clear();
}
