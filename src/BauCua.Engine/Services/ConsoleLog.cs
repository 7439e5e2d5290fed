using BauCua.Platform;

namespace BauCua.Engine.Services;

/// <summary>Plain lines to standard output, warnings to standard error prefixed "warning: ".</summary>
public sealed class ConsoleLog(TextWriter? output = null, TextWriter? errors = null) : ILog
{
    public void Log(string line) => (output ?? Console.Out).WriteLine(line);

    public void LogWarning(string line) => (errors ?? Console.Error).WriteLine("warning: " + line);
}
