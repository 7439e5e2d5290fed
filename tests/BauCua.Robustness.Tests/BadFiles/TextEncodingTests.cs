using BauCua.Game;
using BauCua.Testing;
using System.Text;
using BauCua.Engine.Headless;
using BauCua.Engine.Loading;
using BauCua.Engine.Services;
using BauCua.Game.Table;

namespace BauCua.Robustness.Tests.BadFiles;

/// <summary>
/// Settings and scene files whose bytes are not UTF-8 text, at several places: the reader would throw only
/// when it turns those bytes into a string, so each is checked first and refused with one message naming
/// the file. A byte order mark at the start is no fault.
/// </summary>
public sealed class TextEncodingTests : IDisposable
{
    private readonly TempFolder folder = new("encoding");

    public void Dispose() => folder.Dispose();

    // Where the bad bytes go, and which: a lone continuation byte, a byte no UTF-8 has, a sequence cut short,
    // an overlong form, an encoded surrogate.
    public static TheoryData<string, string> BadSettings => new()
    {
        { "in a key", "{ \"player\u00FFScore\": 4321 }" },
        { "as the whole key", "{ \"\u00C0\u00AF\": 1, \"playerScore\": 4321 }" },
        { "in a second key", "{ \"playerScore\": 4321, \"windowWidth\u0080\": 1280 }" },
        { "in a text value", "{ \"playerScore\": \"4\u00ED\u00A0\u0080\" }" },
        { "between the members", "{ \"playerScore\": 4321,\u00FE \"x\": 1 }" },
        { "after the object", "{ \"playerScore\": 4321 }\u00E2\u0082" },
        { "before the object", "\u00F8{ \"playerScore\": 4321 }" },
        { "after a byte order mark", "\u00EF\u00BB\u00BF{ \"playerScore\u00C3\": 4321 }" },
    };

    public static TheoryData<string, string, string> BadScenes => new()
    {
        { "Menu", "in a property name", "\"obje\u00FFcts\"" },
        { "Menu", "in an object's name", "\"name\": \"btn\u00C3Play\"" },
        { "ChoiNgay", "in a component reference", "\"txtS\u00E0\u0080\u00AFcore\"" },
        { "ChoiNgay", "in an image path", "\"images/\u00ED\u00BF\u00BF" },
        { "Menu", "at the end", "}\n\u00F0\u009F" },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void A_settings_file_that_is_not_UTF8_is_named_once_moved_aside_and_the_table_starts_at_5000(string where, string content)
    {
        var bytes = Latin1(content);
        File.WriteAllBytes(folder.File("settings.json"), bytes);
        var log = new RecordingLog();

        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], new JsonFileSettingsStore(log, folder.Path));
        host.LoadScene("ChoiNgay");

        Assert.Equal(5000, choi.balance);
        var warning = Assert.Single(log.Warnings);
        Assert.Contains(folder.File("settings.json"), warning, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', warning);
        var kept = Assert.Single(Directory.GetFiles(folder.Path, "settings.json.bad-*"));
        Assert.True(File.ReadAllBytes(kept).AsSpan().SequenceEqual(bytes), $"{where}: the file moved aside is not the player's");
    }

    [Fact]
    public void A_settings_file_that_begins_with_a_byte_order_mark_loads_and_stays()
    {
        var bytes = Latin1("\u00EF\u00BB\u00BF{ \"playerScore\": 4321 }\n");
        File.WriteAllBytes(folder.File("settings.json"), bytes);
        var log = new RecordingLog();

        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], new JsonFileSettingsStore(log, folder.Path));
        host.LoadScene("ChoiNgay");

        Assert.Equal(4321, choi.balance);
        Assert.Empty(log.Entries);
        Assert.Equal(["settings.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Theory]
    [MemberData(nameof(BadScenes))]
    public void A_scene_file_that_is_not_UTF8_is_refused_with_one_problem_naming_the_byte(string scene, string where, string replacement)
    {
        var (assets, path) = CopyOfScene(scene, text =>
        {
            var marker = where switch
            {
                "in a property name" => "\"objects\"",
                "in an object's name" => "\"name\": \"btnPlay\"",
                "in a component reference" => "\"txtScore\"",
                "in an image path" => "\"images/",
                _ => null,
            };
            var bytes = Encoding.UTF8.GetBytes(text);
            if (marker is null)
                return [.. bytes, .. Latin1(replacement)];
            var at = text.IndexOf(marker, StringComparison.Ordinal);
            Assert.True(at >= 0, $"no {marker} in {scene}");
            return [.. Encoding.UTF8.GetBytes(text[..at]), .. Latin1(replacement), .. Encoding.UTF8.GetBytes(text[(at + marker.Length)..])];
        });
        var host = new HeadlessHost(assets, [GameComponents.Assembly]);

        var error = Assert.Throws<SceneLoadException>(() => host.LoadScene(scene));

        Assert.Equal(path, error.FilePath);
        Assert.Contains("not valid UTF-8", Assert.Single(error.Problems), StringComparison.Ordinal);
    }

    [Fact]
    public void A_scene_file_that_begins_with_a_byte_order_mark_loads()
    {
        var (assets, _) = CopyOfScene("Menu", text => [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(text)]);
        var host = new HeadlessHost(assets, [GameComponents.Assembly]);

        host.LoadScene("Menu");

        Assert.Equal("Menu", host.CurrentScene);
    }

    // A copy of the assets whose one scene file is rewritten; everything else is the shipped files.
    private (string Assets, string Path) CopyOfScene(string scene, Func<string, byte[]> rewrite)
    {
        var assets = folder.File("assets");
        Directory.CreateDirectory(Path.Combine(assets, "scenes"));
        foreach (var shared in new[] { "images", "sounds", "fonts", "lang" })
            Directory.CreateSymbolicLink(Path.Combine(assets, shared), Path.Combine(RepoPaths.Assets, shared));
        var path = Path.Combine(assets, "scenes", scene + ".json");
        File.WriteAllBytes(path, rewrite(File.ReadAllText(Path.Combine(RepoPaths.Assets, "scenes", scene + ".json"))));
        return (assets, path);
    }

    // Each char of the text is one byte, so the cases can spell out the bad bytes.
    private static byte[] Latin1(string text) => Encoding.Latin1.GetBytes(text);
}
