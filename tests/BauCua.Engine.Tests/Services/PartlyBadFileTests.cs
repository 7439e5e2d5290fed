using System.Text.Json;
using BauCua.Engine.Headless;
using BauCua.Engine.Services;

namespace BauCua.Engine.Tests.Services;

/// <summary>
/// A file that is a JSON object but not all whole numbers, as a later version of the game may write: only the
/// values that cannot be read fall back, each named in the log; every other value is read, and what the game
/// does not know is written back as it stood.
/// </summary>
public sealed class PartlyBadFileTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "baucua-partly-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLog log = new();

    public PartlyBadFileTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string FilePath => Path.Combine(dir, "settings.json");

    // The bad key, and the file around it: the balance and history beside it must survive.
    public static TheoryData<string, string, string> Cases => new()
    {
        { "a text balance", "playerScore", "\"4000\"" },
        { "a fraction", "playerScore", "4000.5" },
        { "past 32 bits", "playerScore", "4294967296" },
        { "a later version's object", "musicVolume", "{ \"level\": 7, \"curve\": [1, 2] }" },
        { "a later version's list", "futureThing", "[1, \"two\", null]" },
        { "a later version's flag", "futureFlag", "true" },
        { "null", "bestScore", "null" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_the_bad_value_falls_back_the_rest_is_read_and_it_is_named_in_the_log(string why, string key, string value)
    {
        File.WriteAllText(FilePath, $"{{ \"statsRounds\": 12, \"{key}\": {value}, \"history0Face0\": 3, \"laterCounter\": 9 }}\n");

        var store = new JsonFileSettingsStore(log, dir);
        // Nothing is said of a key until the game asks for it: only a later version may know it.
        Assert.Empty(log.Warnings);

        Assert.False(store.HasKey(store.Bind(key)), why);
        Assert.False(store.HasKey(key), why);
        Assert.Equal(12, store.GetInt("statsRounds"));
        Assert.Equal(3, store.GetInt("history0Face0"));
        Assert.Equal(9, store.GetInt("laterCounter"));
        Assert.Empty(Directory.GetFiles(dir, "settings.json.bad-*"));
        var warning = Assert.Single(log.Warnings);
        Assert.Contains($"\"{key}\"", warning, StringComparison.Ordinal);
        Assert.Contains(FilePath, warning, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_the_game_does_not_set_is_written_back_as_it_stood(string why, string key, string value)
    {
        File.WriteAllText(FilePath, $"{{ \"statsRounds\": 12, \"{key}\": {value}, \"laterCounter\": 9 }}\n");
        var store = new JsonFileSettingsStore(log, dir);

        store.SetInt("statsRounds", 13);
        store.FlushWritten();

        using var written = JsonDocument.Parse(File.ReadAllBytes(FilePath));
        var root = written.RootElement;
        Assert.Equal(13, root.GetProperty("statsRounds").GetInt32());
        Assert.Equal(9, root.GetProperty("laterCounter").GetInt32());
        using var expected = JsonDocument.Parse(value);
        Assert.True(JsonElement.DeepEquals(expected.RootElement, root.GetProperty(key)), why);
    }

    [Fact]
    public void A_value_the_game_sets_replaces_the_one_it_could_not_read()
    {
        File.WriteAllText(FilePath, "{ \"playerScore\": \"lots\", \"bestScore\": 9000 }\n");
        var store = new JsonFileSettingsStore(log, dir);

        store.SetInt("playerScore", 5000);
        store.FlushWritten();

        using var written = JsonDocument.Parse(File.ReadAllBytes(FilePath));
        Assert.Equal(5000, written.RootElement.GetProperty("playerScore").GetInt32());
        Assert.Equal(9000, written.RootElement.GetProperty("bestScore").GetInt32());
        Assert.Single(written.RootElement.EnumerateObject(), p => p.Name == "playerScore");
    }

    [Fact]
    public void A_key_given_twice_trusts_neither_value_and_keeps_the_rest()
    {
        File.WriteAllText(FilePath, "{ \"playerScore\": 100, \"bestScore\": 9000, \"playerScore\": 900000 }\n");

        var store = new JsonFileSettingsStore(log, dir);

        Assert.False(store.HasKey("playerScore"));
        Assert.Equal(9000, store.GetInt("bestScore"));
        Assert.Contains("\"playerScore\" is given 2 times", Assert.Single(log.Warnings), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(dir, "settings.json.bad-*"));
    }

    [Fact]
    public void A_file_that_is_read_whole_is_not_written_again_until_a_value_changes()
    {
        const string later = "{ \"playerScore\": 7, \"futureThing\": [1, 2] }\n";
        File.WriteAllText(FilePath, later);
        var store = new JsonFileSettingsStore(log, dir);

        store.FlushWritten();

        Assert.Equal(later, File.ReadAllText(FilePath));
        Assert.Equal(0, store.WriteCount);
    }
}
