namespace BauCua.Engine.Scenes;

/// <summary>Where sound sources send their playing; the desktop plays them, the headless host records them.</summary>
public interface IAudioSink
{
    void Play(SoundSource source);

    void Stop(SoundSource source);

    /// <summary>Whether the source is still sounding (a one-shot ends by itself).</summary>
    bool IsPlaying(SoundSource source);
}
