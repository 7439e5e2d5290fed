/*
 * Puts each kind of irregular path from NotRegularFiles where the game expects settings, a scene,
 * an image, a sound or a font, and checks that the reader answers quickly with a message naming
 * the path. Make creates the thing and returns the words to look for, or null for a dangling link,
 * which each test then treats as a missing file in its own way. Reads that might block run inside
 * WithinSeconds, so a hang becomes a failure. The last test checks the byte limit of UntrustedFile
 * directly.
 */
using BauCua.Game;
using BauCua.Testing;
using BauCua.Desktop.Rendering;
using BauCua.Desktop.Rendering.Fonts;
using BauCua.Engine.Files;
using BauCua.Engine.Headless;
using BauCua.Engine.Loading;
using BauCua.Engine.Services;
using BauCua.Game.Table;

namespace BauCua.Robustness.Tests.BadFiles;

/// <summary>
/// Every file the game reads, met as something that is not a regular file: a FIFO (which would wait for a
/// writer forever), a device (which never ends), a link to a file past the size limit, a link loop, a folder.
/// Each is refused at once with one message naming it; a settings file is moved aside and the game plays on.
/// </summary>
public sealed class UntrustedFileTests : IDisposable
{
    private readonly TempFolder folder = new("untrusted");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// MemberData looks the name up in the test class itself, so the shared list is passed on here.
    /// </summary>
    public static TheoryData<string> Kinds => NotRegularFiles.Kinds;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_settings_file_that_is_no_regular_file_is_named_once_moved_aside_and_the_table_starts_at_5000(string kind)
    {
        // The store gets a folder of its own, because Make may put large.bin in the scratch folder
        // and that should not lie beside the settings.
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        var settings = Path.Combine(data, "settings.json");
        var expected = NotRegularFiles.Make(kind, settings, folder.Path);
        var log = new RecordingLog();

        // The constructor is what reads the file, so it is the step held to the time limit; the
        // host is then given a store that has already loaded.
        var store = NotRegularFiles.WithinSeconds(10, () => new JsonFileSettingsStore(log, data));
        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], store);
        host.LoadScene("ChoiNgay");

        Assert.Equal(5000, choi.balance);
        // A dangling link counts as no settings file, which is normal on a first start, so there
        // must be no warning at all.
        if (expected is null)
        {
            Assert.Empty(log.Warnings);
            return;
        }
        var warning = Assert.Single(log.Warnings);
        Assert.Contains(settings, warning, StringComparison.Ordinal);
        Assert.Contains(expected, warning, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', warning);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_scene_file_that_is_no_regular_file_is_refused_with_one_problem_naming_it(string kind)
    {
        var assets = folder.File("assets");
        Directory.CreateDirectory(Path.Combine(assets, "scenes"));
        var path = Path.Combine(assets, "scenes", "Menu.json");
        // Unlike settings, a scene has to exist, so the null of a dangling link becomes a refusal
        // of its own.
        var expected = NotRegularFiles.Make(kind, path, folder.Path) ?? "does not exist";
        var host = new HeadlessHost(assets, [GameComponents.Assembly]);

        // Assert.Throws runs inside the timed action and hands the exception back as a result.
        // Left to escape, it would come out of Task.Wait wrapped in an AggregateException and the
        // type check would not match.
        var error = NotRegularFiles.WithinSeconds(10, () => Assert.Throws<SceneLoadException>(() => host.LoadScene("Menu")));

        Assert.Equal(path, error.FilePath);
        Assert.Contains(expected, Assert.Single(error.Problems), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_image_a_scene_names_that_is_no_regular_file_is_refused_when_the_scene_loads(string kind)
    {
        var assets = folder.File("assets");
        Directory.CreateDirectory(Path.Combine(assets, "images"));
        Directory.CreateDirectory(Path.Combine(assets, "scenes"));
        File.Copy(Path.Combine(RepoPaths.Assets, "scenes", "HowPlay.json"), Path.Combine(assets, "scenes", "HowPlay.json"));
        // Each image is linked by itself, not the folder as a whole, so one can be replaced
        // without touching the shipped images.
        foreach (var image in Directory.GetFiles(Path.Combine(RepoPaths.Assets, "images")))
            File.CreateSymbolicLink(Path.Combine(assets, "images", Path.GetFileName(image)), image);
        var scene = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(assets, "scenes", "HowPlay.json")))!;
        // Takes the first sprite the scene lists, whichever that is; its path is relative to the
        // assets folder.
        var victim = Path.Combine(assets, (string)scene["sprites"]!.AsObject().First().Value!);
        // Deletes the link and leaves the shipped image it points to. The path must be free, since
        // making a link or a FIFO fails where something already exists.
        File.Delete(victim);
        var expected = NotRegularFiles.Make(kind, victim, folder.Path) ?? "does not exist";
        var host = new HeadlessHost(assets, [GameComponents.Assembly]);

        var error = NotRegularFiles.WithinSeconds(10, () => Assert.Throws<SceneLoadException>(() => host.LoadScene("HowPlay")));

        // One problem must hold both the file name and the reason. Others may stand beside it, as
        // this assets folder has no sounds or fonts.
        Assert.Contains(error.Problems, p => p.Contains(Path.GetFileName(victim), StringComparison.Ordinal) && p.Contains(expected, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_image_or_sound_decoded_from_such_a_path_stops_with_one_line_naming_it(string kind)
    {
        var image = folder.File("broken.png");
        var sound = folder.File("broken.wav");
        // The returned words are not needed, because a dangling link must throw here like the
        // rest. For the large file both calls write the same large.bin, and the second makes it
        // again at the same length, so both links still lead to an oversized file.
        NotRegularFiles.Make(kind, image, folder.Path);
        NotRegularFiles.Make(kind, sound, folder.Path);

        // The two decodes share one limit of 10 seconds, and the order of the array is what the
        // checks of errors[0] and errors[1] rely on.
        var errors = NotRegularFiles.WithinSeconds(10, () => new[]
        {
            Assert.Throws<UnreadableAssetException>(() => AssetDecoder.Image(image)),
            Assert.Throws<UnreadableAssetException>(() => AssetDecoder.Wave(sound)),
        });

        Assert.All(errors, e => Assert.DoesNotContain('\n', e.Message));
        Assert.StartsWith(image + ": ", errors[0].Message, StringComparison.Ordinal);
        Assert.StartsWith(sound + ": ", errors[1].Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_font_at_such_a_path_is_refused_naming_it_or_left_to_the_default_font_when_missing(string kind)
    {
        var font = folder.File("font.ttf");
        var expected = NotRegularFiles.Make(kind, font, folder.Path);

        if (expected is null)
        {
            // A missing font is no error: null tells the caller to use the default font, while a
            // path that exists but cannot be used throws.
            Assert.Null(NotRegularFiles.WithinSeconds(10, () => FontFiles.Read(font)));
            return;
        }
        var error = NotRegularFiles.WithinSeconds(10, () => Assert.Throws<UnreadableAssetException>(() => FontFiles.Read(font)));
        Assert.StartsWith(font + ": ", error.Message, StringComparison.Ordinal);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_size_limit_holds_for_the_bytes_read_and_a_file_at_the_limit_is_read_whole()
    {
        var path = folder.File("limit.bin");
        File.WriteAllBytes(path, new byte[1000]);

        // The limit is inclusive: 1000 bytes pass a limit of 1000, and the same file fails at 999.
        Assert.Equal(1000, UntrustedFile.Read(path, 1000).Length);
        var error = Assert.Throws<UntrustedFileException>(() => UntrustedFile.Read(path, 999));
        Assert.Contains("larger than 999 bytes", error.Message, StringComparison.Ordinal);
        // A file that says nothing of its size, as those under /proc do, is held to the limit as it is read.
        Assert.Throws<UntrustedFileException>(() => UntrustedFile.Read("/proc/self/maps", 10));
    }
}
