/*
 * Checks how AssetDecoder treats image and sound files, broken and shipped. The two theories take
 * named byte arrays cut from, or swapped between, one real PNG and one real WAV, put them on disk
 * through Write and expect an UnreadableAssetException whose one-line message starts with the
 * path. The fact runs the same decoder over the shipped files, so a check grown too strict fails
 * there. Files go into a temporary folder that Dispose clears up.
 */
using BauCua.Testing;
using System.Text;
using BauCua.Desktop.Rendering;
using Raylib_cs;

namespace BauCua.Robustness.Tests.BadFiles;

// The desktop decodes images and sounds on the CPU before they go to a device, so no window is needed here.
public sealed class AssetFileTests : IDisposable
{
    private static readonly byte[] png = File.ReadAllBytes(Path.Combine(RepoPaths.Assets, "images", "bowl.png"));
    private static readonly byte[] wav = File.ReadAllBytes(Path.Combine(RepoPaths.Assets, "sounds", "click.wav"));

    private readonly TempFolder folder = new("assets");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A null content stands for a file that does not exist. The 33 bytes of the header case are
    /// the 8-byte PNG signature and the 25-byte IHDR chunk, so no pixel data follows.
    /// </summary>
    public static TheoryData<string, byte[]?> BrokenImages => new()
    {
        { "missing", null },
        { "empty", [] },
        { "cut in half", png[..(png.Length / 2)] },
        { "header only", png[..33] },
        { "text", Encoding.UTF8.GetBytes("not an image\n") },
        { "a sound", wav },
    };

    public static TheoryData<string, byte[]?> BrokenSounds => new()
    {
        { "missing", null },
        { "empty", [] },
        { "header only", wav[..20] },
        // Raylib would fill the missing samples with whatever memory follows and play that.
        { "cut short in its samples", wav[..(wav.Length - 100)] },
        { "text", Encoding.UTF8.GetBytes("not a sound\n") },
        { "an image", png },
    };

    [Theory]
    [MemberData(nameof(BrokenImages))]
    public void An_image_that_cannot_be_decoded_stops_with_one_line_naming_it(string why, byte[]? content)
    {
        var path = Write("broken.png", content);

        var error = Assert.Throws<UnreadableAssetException>(() => AssetDecoder.Image(path));

        Assert.Equal(path, error.FilePath);
        Assert.StartsWith(path + ": ", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
        // With null content there is no file to read back, so the comparison is skipped; otherwise
        // a refusal must leave the bytes on disk as they were.
        Assert.True(content is null || File.ReadAllBytes(path).AsSpan().SequenceEqual(content), $"{why}: the file was changed");
    }

    [Theory]
    [MemberData(nameof(BrokenSounds))]
    public void A_sound_that_cannot_be_decoded_stops_with_one_line_naming_it(string why, byte[]? content)
    {
        var path = Write("broken.wav", content);

        var error = Assert.Throws<UnreadableAssetException>(() => AssetDecoder.Wave(path));

        Assert.StartsWith(path + ": ", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
        Assert.True(content is null || File.ReadAllBytes(path).AsSpan().SequenceEqual(content), $"{why}: the file was changed");
    }

    [Fact]
    public void Every_shipped_image_and_sound_decodes()
    {
        foreach (var path in Directory.GetFiles(Path.Combine(RepoPaths.Assets, "images"), "*.png"))
        {
            var image = AssetDecoder.Image(path);
            Assert.True(image.Width > 0 && image.Height > 0, path);
            // Raylib holds the pixels in native memory, which the garbage collector does not free.
            Raylib.UnloadImage(image);
        }
        foreach (var path in Directory.GetFiles(Path.Combine(RepoPaths.Assets, "sounds"), "*.wav"))
        {
            var wave = AssetDecoder.Wave(path);
            Assert.True(wave.SampleCount > 0, path);
            Raylib.UnloadWave(wave);
        }
    }

    private string Write(string name, byte[]? content)
    {
        var path = folder.File(name);
        // Null leaves the path without a file, while an empty array creates a file of zero bytes.
        if (content is not null)
            File.WriteAllBytes(path, content);
        return path;
    }
}
