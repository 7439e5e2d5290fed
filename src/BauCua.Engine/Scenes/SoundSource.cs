using BauCua.Platform;

namespace BauCua.Engine.Scenes;

/// <summary>A sound placed in the scene data; playing goes through the host's audio sink.</summary>
public sealed class SoundSource(string name, string file, bool loop, float volume, IAudioSink sink) : ISoundSource
{
    public string Name { get; } = name;

    /// <summary>The sound file, relative to the assets folder.</summary>
    public string File { get; } = file;

    /// <summary>Whether the sound repeats until stopped.</summary>
    public bool Loop { get; } = loop;

    /// <summary>Playback volume from 0 to 1.</summary>
    public float Volume { get; } = volume;

    public bool IsPlaying => sink.IsPlaying(this);

    public void Play() => sink.Play(this);

    public void Stop() => sink.Stop(this);

    public override string ToString() => Name;
}
