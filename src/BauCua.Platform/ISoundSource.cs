namespace BauCua.Platform;

/// <summary>A sound placed in the scene data.</summary>
public interface ISoundSource
{
    string Name { get; }

    bool IsPlaying { get; }

    /// <summary>Plays from the start; a looping source keeps playing until stopped.</summary>
    void Play();

    void Stop();
}
