using System.Collections;
using BauCua.Engine.Scenes;

namespace BauCua.Engine.Headless;

/// <summary>An audio sink that plays nothing and records every call as "play name" or "stop name". A played sound counts as playing until stopped.</summary>
public sealed class RecordingAudio : IAudioSink
{
    // Kept as the source and the kind of call; the text is made only when a call is read, since long headless runs make many.
    private readonly List<(SoundSource Source, bool Play)> calls = [];
    private readonly HashSet<SoundSource> playing = [];

    public RecordingAudio() => Calls = new CallTexts(calls);

    /// <summary>Every call in order.</summary>
    public IReadOnlyList<string> Calls { get; }

    /// <summary>How many times the named sound was played.</summary>
    public int PlayCount(string soundName) => calls.Count(c => c.Play && c.Source.Name == soundName);

    public void Play(SoundSource source)
    {
        calls.Add((source, true));
        playing.Add(source);
    }

    public void Stop(SoundSource source)
    {
        calls.Add((source, false));
        playing.Remove(source);
    }

    public bool IsPlaying(SoundSource source) => playing.Contains(source);

    public void Clear() => calls.Clear();

    private sealed class CallTexts(List<(SoundSource Source, bool Play)> calls) : IReadOnlyList<string>
    {
        public string this[int index] => (calls[index].Play ? "play " : "stop ") + calls[index].Source.Name;

        public int Count => calls.Count;

        public IEnumerator<string> GetEnumerator()
        {
            for (var i = 0; i < calls.Count; i++)
                yield return this[i];
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
