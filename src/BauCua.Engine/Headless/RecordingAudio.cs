using BauCua.Engine.Scenes;

namespace BauCua.Engine.Headless;

/// <summary>An audio sink that plays nothing and records every call as "play name" or "stop name". A played sound counts as playing until stopped.</summary>
public sealed class RecordingAudio : IAudioSink
{
    private readonly List<string> calls = [];
    private readonly HashSet<SoundSource> playing = [];

    /// <summary>Every call in order.</summary>
    public IReadOnlyList<string> Calls => calls;

    /// <summary>How many times the named sound was played.</summary>
    public int PlayCount(string soundName) => calls.Count(c => c == "play " + soundName);

    public void Play(SoundSource source)
    {
        calls.Add("play " + source.Name);
        playing.Add(source);
    }

    public void Stop(SoundSource source)
    {
        calls.Add("stop " + source.Name);
        playing.Remove(source);
    }

    public bool IsPlaying(SoundSource source) => playing.Contains(source);

    public void Clear() => calls.Clear();
}
