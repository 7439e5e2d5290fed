namespace BauCua.Platform;

/// <summary>The diagnostic log: plain and warning lines.</summary>
public interface ILog
{
    void Log(string line);

    void LogWarning(string line);
}
