using BauCua.Game;
using BauCua.Testing;
using System.Diagnostics;
using BauCua.Engine.Headless;
using BauCua.Engine.Loading;
using BauCua.Engine.Services;
using BauCua.Game.Table;
using BauCua.Robustness.Player;
using Xunit.Abstractions;

namespace BauCua.Robustness.Tests.BadFiles;

/// <summary>
/// Real files with one byte changed, thousands of times over, in process: a settings file the game wrote
/// after playing, and the Table scene file. Every case either loads or is refused with its one message; no
/// case throws anything else, and a loaded one starts.
/// </summary>
public sealed class ByteFlipFuzzTests(ITestOutputHelper output) : IDisposable
{
    private const int cases = 5000;
    private const int seed = 4242;

    private readonly TempFolder folder = new("fuzz");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Five_thousand_single_byte_changes_of_a_real_settings_file_each_load_fall_back_by_key_or_are_moved_aside_with_one_message()
    {
        var original = PlayedSettingsFile();
        var random = new Random(seed);
        var data = folder.File("data");
        var settings = Path.Combine(data, "settings.json");
        int loaded = 0, fellBack = 0, refused = 0;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < cases; i++)
        {
            var (content, where) = Flip(original, i, random);
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
            Directory.CreateDirectory(data);
            File.WriteAllBytes(settings, content);
            var log = new RecordingLog();
            try
            {
                var store = new JsonFileSettingsStore(log, data);
                var moved = Directory.GetFiles(data, "settings.json.bad-*");
                if (log.Warnings.Count == 0)
                {
                    Assert.Empty(moved);
                    loaded++;
                }
                else if (moved.Length == 0)
                {
                    // A value or a key changed into one this version cannot read: that key alone falls back.
                    Assert.All(log.Warnings, w => Assert.Contains("default", w, StringComparison.Ordinal));
                    Assert.All(log.Warnings, w => Assert.False(w.Contains('\n', StringComparison.Ordinal), w));
                    fellBack++;
                }
                else
                {
                    var warning = Assert.Single(log.Warnings);
                    Assert.Contains(settings, warning, StringComparison.Ordinal);
                    Assert.False(warning.Contains('\n', StringComparison.Ordinal), warning);
                    Assert.True(File.ReadAllBytes(Assert.Single(moved)).AsSpan().SequenceEqual(content));
                    refused++;
                }
                // Whatever the store took in, the table starts on it and keeps a balance it can show.
                if (i % 10 == 0)
                {
                    var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], store);
                    host.LoadScene("ChoiNgay");
                    host.Step(1.0 / 60);
                    host.Settings.WaitWritten();
                    Assert.True(choi.balance >= 0, $"balance {choi.balance}");
                }
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"case {i} ({where}) broke the start: {e.Message}", e);
            }
        }
        output.WriteLine($"{cases} changed settings files in {clock.Elapsed.TotalSeconds:F1} s: {loaded} loaded, {fellBack} with one key falling back, {refused} moved aside, 0 crashes");
        Assert.Equal(cases, loaded + fellBack + refused);
        Assert.True(refused > 0 && loaded > 0 && fellBack > 0, "the changes should break, keep and partly keep some files");
    }

    [Fact]
    public void Five_thousand_single_byte_changes_of_the_table_scene_each_load_or_are_refused_naming_the_file()
    {
        var assets = folder.File("assets");
        Directory.CreateDirectory(Path.Combine(assets, "scenes"));
        foreach (var shared in new[] { "images", "sounds", "fonts", "lang" })
            Directory.CreateSymbolicLink(Path.Combine(assets, shared), Path.Combine(RepoPaths.Assets, shared));
        var path = Path.Combine(assets, "scenes", "ChoiNgay.json");
        var original = File.ReadAllBytes(Path.Combine(RepoPaths.Assets, "scenes", "ChoiNgay.json"));
        var random = new Random(seed + 1);
        var host = new HeadlessHost(assets, [GameComponents.Assembly], new MemorySettingsStore());
        int loaded = 0, refused = 0;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < cases; i++)
        {
            var (content, where) = Flip(original, i, random);
            File.WriteAllBytes(path, content);
            try
            {
                host.LoadScene(RandomPlayer.Table);
                host.Step(1.0 / 60);
                host.Settings.WaitWritten();
                loaded++;
            }
            catch (SceneLoadException e)
            {
                Assert.Equal(path, e.FilePath);
                Assert.NotEmpty(e.Problems);
                Assert.StartsWith(path + ": scene refused", e.Message, StringComparison.Ordinal);
                refused++;
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"case {i} ({where}) broke the load: {e.Message}", e);
            }
        }
        output.WriteLine($"{cases} changed scene files in {clock.Elapsed.TotalSeconds:F1} s: {loaded} loaded, {refused} refused, 0 crashes");
        Assert.Equal(cases, loaded + refused);
        Assert.True(refused > 0, "the changes should break some files");
    }

    // Case i changes the byte at position i spread over the file, to a random other value, so every part of
    // the file is hit; one case in four picks a byte that matters to JSON or UTF-8 instead.
    private static (byte[] Content, string Where) Flip(byte[] original, int i, Random random)
    {
        var content = (byte[])original.Clone();
        var at = (int)((long)i * 7919 % original.Length);
        byte[] special = [(byte)'"', (byte)'\\', (byte)'{', (byte)'}', (byte)'[', (byte)',', (byte)':', (byte)'-', (byte)'e', (byte)'.', 0x00, 0x80, 0xC3, 0xE0, 0xED, 0xF0, 0xFF];
        var value = random.Next(4) == 0 ? special[random.Next(special.Length)] : (byte)random.Next(256);
        if (value == content[at])
            value ^= 0x20;
        content[at] = value;
        return (content, $"byte {at} from 0x{original[at]:X2} to 0x{value:X2}");
    }

    // The settings file a real session leaves: a few hundred random inputs on the table and the other screens.
    private byte[] PlayedSettingsFile()
    {
        var data = folder.File("played");
        Directory.CreateDirectory(data);
        var store = new JsonFileSettingsStore(new RecordingLog(), data);
        var random = new Random(seed);
        var player = new RandomPlayer(random, quits: false);
        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], store, new SystemRandom(7), new FixedClock(HeadlessHost.DefaultNow));
        host.LoadScene(RandomPlayer.Table);
        for (var i = 0; i < 3000; i++)
            RandomPlayer.Apply(host, player.Next(host.CurrentScene));
        store.SetInt("windowWidth", 1366);
        store.SetInt("windowHeight", 768);
        store.FlushWritten();
        var bytes = File.ReadAllBytes(Path.Combine(data, "settings.json"));
        Assert.True(bytes.Length > 100, "the played file is too small to stand for a real one");
        return bytes;
    }
}
