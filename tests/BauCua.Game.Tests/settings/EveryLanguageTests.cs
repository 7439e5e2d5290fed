/*
 * Builds a temporary asset folder and presses the language button once per offered language,
 * checking the host, the stored settings and the flushed number after each press. The constructor
 * copies the assets and adds the extra catalogues; Dispose gives the folder up.
 */
using BauCua.Engine.Headless;
using BauCua.Testing;
using BauCua.Game.Storage;

namespace BauCua.Game.Tests.Settings;

/// <summary>
/// Every language Settings offers can be chosen: a copy of the game's assets with more catalogues beside the
/// shipped ones, well named and badly named, and the language button pressed round all of them.
/// </summary>
public sealed class EveryLanguageTests : IDisposable
{
    private readonly TempFolder assets = new("languages");

    public EveryLanguageTests()
    {
        foreach (var file in Directory.GetFiles(RepoPaths.Assets, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(assets.Path, Path.GetRelativePath(RepoPaths.Assets, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var english = File.ReadAllText(Path.Combine(assets.Path, "lang", "en.json"));
        // Here fr and fil become offered languages; the other five (upper case, one letter, a
        // digit, seven letters, an accent) do not, which matches the five warnings expected below.
        foreach (var name in new[] { "fr", "fil", "EN", "f", "x1", "abcdefg", "é" })
            File.WriteAllText(Path.Combine(assets.Path, "lang", name + ".json"), english.Replace("\"English\"", $"\"{name}\"", StringComparison.Ordinal));
    }

    public void Dispose() => assets.Dispose();

    [Fact]
    public void Each_language_offered_is_shown_kept_and_read_back_and_only_language_codes_are_offered()
    {
        var store = new MemorySettingsStore();
        var host = new HeadlessHost(assets.Path, [GameComponents.Assembly], store);
        Assert.Equal(["vi", "en", "fil", "fr"], host.Catalogs.Languages);
        Assert.Equal(5, host.RecordedLog.Warnings.Count);
        host.LoadScene("Settings");

        // The host starts in vi, so the list begins with the language after it and the fourth
        // press wraps round to vi.
        foreach (var expected in new[] { "en", "fil", "fr", "vi" })
        {
            Assert.True(host.Press("btnLanguage"), expected);
            host.Step(1.0 / 60);
            Assert.Equal(expected, host.Language);
            Assert.Equal(expected, StoredValues.Of(store).Settings.Language);
            Assert.Equal(expected, LanguageNumber.ToCode(store.Flushed["language"]));
        }
    }
}
