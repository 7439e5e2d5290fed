namespace BauCua.Platform;

/// <summary>Loads scenes by name. Loading replaces the current scene and ends its objects and their pending timed sequences.</summary>
public interface IScenes
{
    string? CurrentScene { get; }

    /// <summary>Requests the scene; the switch happens once the current call or frame step has finished.</summary>
    void LoadScene(string name);
}
