using BauCua.Desktop.Rendering;
using BauCua.Engine.Scenes;
using BauCua.Platform;
using Raylib_cs;

namespace BauCua.Desktop.Audio;

/// <summary>
/// Plays the scenes' sound sources: looping sources as streamed music, the rest as loaded sounds. Without a
/// sound device (or with sound switched off) nothing is loaded or played, and only whether a loop was started
/// is kept, so the game sees the same state either way.
/// </summary>
internal sealed class RaylibAudioSink : IAudioSink, IDisposable
{
    private readonly bool enabled;
    private readonly ILog log;
    private readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Music> music = new(StringComparer.Ordinal);
    private readonly HashSet<string> failed = new(StringComparer.Ordinal);
    private readonly HashSet<string> streaming = new(StringComparer.Ordinal);
    private readonly HashSet<SoundSource> silentLoops = [];
    private readonly Dictionary<string, float> musicVolumes = new(StringComparer.Ordinal);
    private float musicLevel = 1f;
    private bool paused;

    private RaylibAudioSink(bool enabled, ILog log)
    {
        this.enabled = enabled;
        this.log = log;
    }

    /// <summary>Opens the sound device unless sound is off; a machine without one plays silently.</summary>
    public static RaylibAudioSink Open(bool soundWanted, ILog log)
    {
        if (!soundWanted)
            return new RaylibAudioSink(false, log);
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready)
            log.LogWarning("no sound device: the game plays silently");
        return new RaylibAudioSink(ready, log);
    }

    public bool Enabled => enabled;

    /// <summary>The player's music volume from 0 to 1, multiplying each looping source's own volume.</summary>
    public float MusicLevel
    {
        get => musicLevel;
        set
        {
            musicLevel = Math.Clamp(value, 0f, 1f);
            if (!enabled)
                return;
            foreach (var file in streaming)
                Raylib.SetMusicVolume(music[file], musicVolumes[file] * musicLevel);
        }
    }

    /// <summary>Whether one-shot sounds play; the music does not depend on it.</summary>
    public bool EffectsOn { get; set; } = true;

    /// <summary>Holds the music where it is (the window is minimised or in the background) and goes on from there when cleared.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value)
                return;
            paused = value;
            if (!enabled)
                return;
            foreach (var file in streaming)
            {
                if (paused)
                    Raylib.PauseMusicStream(music[file]);
                else
                    Raylib.ResumeMusicStream(music[file]);
            }
        }
    }

    public void Play(SoundSource source)
    {
        if (!enabled)
        {
            if (source.Loop)
                silentLoops.Add(source);
            return;
        }
        if (source.Loop)
        {
            if (TryMusic(source, out var stream))
            {
                musicVolumes[source.File] = source.Volume;
                Raylib.SetMusicVolume(stream, source.Volume * musicLevel);
                Raylib.PlayMusicStream(stream);
                if (paused)
                    Raylib.PauseMusicStream(stream);
                streaming.Add(source.File);
            }
        }
        else if (EffectsOn && !paused && TrySound(source, out var sound))
        {
            Raylib.SetSoundVolume(sound, source.Volume);
            Raylib.PlaySound(sound);
        }
    }

    public void Stop(SoundSource source)
    {
        silentLoops.Remove(source);
        if (!enabled)
            return;
        if (source.Loop && music.TryGetValue(source.File, out var stream))
        {
            Raylib.StopMusicStream(stream);
            streaming.Remove(source.File);
        }
        else if (sounds.TryGetValue(source.File, out var sound))
        {
            Raylib.StopSound(sound);
        }
    }

    public bool IsPlaying(SoundSource source)
    {
        if (!enabled)
            return silentLoops.Contains(source);
        if (source.Loop)
            return music.TryGetValue(source.File, out var stream) && Raylib.IsMusicStreamPlaying(stream);
        return sounds.TryGetValue(source.File, out var sound) && Raylib.IsSoundPlaying(sound);
    }

    /// <summary>Feeds the streamed music; call once a frame.</summary>
    public void Update()
    {
        if (paused)
            return;
        foreach (var file in streaming)
            Raylib.UpdateMusicStream(music[file]);
    }

    private bool TryMusic(SoundSource source, out Music stream)
    {
        if (music.TryGetValue(source.File, out stream))
            return true;
        if (!Loadable(source))
            return false;
        var path = AssetPaths.Resolve(source.File);
        try
        {
            if (path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase))
                AssetDecoder.CheckWav(path);
        }
        catch (UnreadableAssetException e)
        {
            Unreadable(source, e);
            return false;
        }
        stream = Raylib.LoadMusicStream(path);
        if (!Raylib.IsMusicValid(stream))
        {
            Unreadable(source, new UnreadableAssetException(path, "cannot be read as music"));
            return false;
        }
        stream.Looping = true;
        music[source.File] = stream;
        return true;
    }

    private bool TrySound(SoundSource source, out Sound sound)
    {
        if (sounds.TryGetValue(source.File, out sound))
            return true;
        if (!Loadable(source))
            return false;
        Wave wave;
        try
        {
            wave = AssetDecoder.Wave(AssetPaths.Resolve(source.File));
        }
        catch (UnreadableAssetException e)
        {
            Unreadable(source, e);
            return false;
        }
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        sounds[source.File] = sound;
        return true;
    }

    private bool Loadable(SoundSource source)
    {
        if (failed.Contains(source.File))
            return false;
        if (File.Exists(AssetPaths.Resolve(source.File)))
            return true;
        failed.Add(source.File);
        log.LogWarning($"sound file missing: {source.File}");
        return false;
    }

    // A sound that cannot be decoded stays silent; the game goes on without it.
    private void Unreadable(SoundSource source, UnreadableAssetException e)
    {
        failed.Add(source.File);
        log.LogWarning($"{e.Message}; it stays silent");
    }

    public void Dispose()
    {
        if (!enabled)
            return;
        foreach (var stream in music.Values)
            Raylib.UnloadMusicStream(stream);
        foreach (var sound in sounds.Values)
            Raylib.UnloadSound(sound);
        Raylib.CloseAudioDevice();
    }
}
