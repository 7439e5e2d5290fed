/*
 * Runs MessageCatalogs.Load on a real temporary folder and checks its outcomes: a
 * SceneLoadException, a skipped file with a warning, or a list of offered languages. Each test
 * first writes the valid vi and en pair and then changes or adds files, so the outcome comes from
 * that change alone. xUnit builds a new instance for each test case, so no case sees another's
 * folder or log.
 */
using BauCua.Engine.Headless;
using BauCua.Engine.Loading;
using BauCua.Engine.Texts;

namespace BauCua.Engine.Tests.Texts;

/// <summary>The catalogue folder as a translator or a stray file may leave it: what is refused, what is skipped, and what is offered.</summary>
public sealed class CatalogueFileTests : IDisposable
{
    /// <summary>
    /// Both catalogues hold the same two ids, because a missing or extra id is itself a reason for
    /// refusal. Changing the ids here means changing the rows of Refused too.
    /// </summary>
    private const string vi = """{ "menu.play": "Chơi ngay", "menu.quit": "Thoát" }""";
    private const string en = """{ "menu.play": "Play", "menu.quit": "Quit" }""";

    private readonly TempFolder root = new("lang");
    private readonly RecordingLog log = new();

    /// <summary>
    /// File.WriteAllText does not create folders, so the catalogue folder must exist before the
    /// first Write.
    /// </summary>
    public CatalogueFileTests() => Directory.CreateDirectory(Path.Combine(root.Path, MessageCatalogs.Folder));

    public void Dispose() => root.Dispose();

    private string PathOf(string file) => Path.Combine(root.Path, MessageCatalogs.Folder, file);

    private void Write(string file, string content) => File.WriteAllText(PathOf(file), content);

    // A folder that must refuse the start, the file it names and what it says.
    public static TheoryData<string, string, string, string, string> Refused => new()
    {
        { "an id the default lacks", "en.json", """{ "menu.play": "Play", "menu.quit": "Quit", "menu.extra": "More" }""", "en.json", "\"menu.extra\" is not in the default vi catalogue" },
        { "an id missing", "en.json", """{ "menu.play": "Play" }""", "en.json", "\"menu.quit\" is missing from the en catalogue" },
        { "decomposed letters", "en.json", "{ \"menu.play\": \"Cho\u031Bi\", \"menu.quit\": \"Quit\" }", "en.json", "composed letters" },
        { "a decomposed Vietnamese tone", "en.json", "{ \"menu.play\": \"Ch\u01A1\u0301i\", \"menu.quit\": \"Quit\" }", "en.json", "composed letters" },
        { "marks out of canonical order", "en.json", "{ \"menu.play\": \"x\u0302\u0323\", \"menu.quit\": \"Quit\" }", "en.json", "composed letters" },
        { "an id given twice", "en.json", """{ "menu.play": "Play", "menu.play": "Go", "menu.quit": "Quit" }""", "en.json", "given twice" },
        { "a number for a text", "en.json", """{ "menu.play": 1, "menu.quit": "Quit" }""", "en.json", "must be a text" },
        { "no default catalogue", "vi.json", "", "vi.json", "default language's catalogue does not exist" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_faulty_catalogue_folder_refuses_the_start_naming_the_file(string why, string file, string content, string named, string problem)
    {
        Write("vi.json", vi);
        Write("en.json", en);
        // Empty content stands for a missing file: the last row deletes the vi.json written just
        // above, leaving en.json without its default. The other rows overwrite en.json, so vi
        // stays valid.
        if (content.Length == 0)
            File.Delete(PathOf(file));
        else
            Write(file, content);

        var refusal = Assert.Throws<SceneLoadException>(() => MessageCatalogs.Load(root.Path, log));

        Assert.Equal(PathOf(named), refusal.FilePath);
        Assert.Contains(refusal.Problems, p => p.Contains(problem, StringComparison.Ordinal));
        // The row's label is used only here, as the text shown when the message leaves out the
        // path.
        Assert.True(refusal.Message.Contains(PathOf(named), StringComparison.Ordinal), why);
    }

    [Theory]
    [InlineData("EN.json")]
    [InlineData("f.json")]
    [InlineData("x1.json")]
    [InlineData("abcdefg.json")]
    [InlineData("é.json")]
    [InlineData("en-GB.json")]
    public void A_file_not_named_by_a_language_code_is_skipped_with_one_line_naming_it(string file)
    {
        Write("vi.json", vi);
        Write("en.json", en);
        // Its content would refuse the start if it were read as a catalogue.
        Write(file, "{ \"other\": 1 }");

        var catalogs = MessageCatalogs.Load(root.Path, log);

        Assert.Equal(["vi", "en"], catalogs.Languages);
        // Assert.Single fails on no warning or on several, and returns the one there is, whose
        // text must hold the full path.
        Assert.Contains(PathOf(file), Assert.Single(log.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void Composed_texts_in_every_language_code_shape_are_offered()
    {
        Write("vi.json", vi);
        Write("en.json", en);
        Write("fil.json", """{ "menu.play": "Maglaro", "menu.quit": "Umalis" }""");
        // Precomposed letters, and a mark with no precomposed letter for its base, are both composed form.
        Write("fr.json", "{ \"menu.play\": \"Jouer à l’été\", \"menu.quit\": \"q\u0302uitter\" }");

        var catalogs = MessageCatalogs.Load(root.Path, log);

        // The default comes first although en sorts before vi; the others follow in the order en,
        // fil, fr.
        Assert.Equal(["vi", "en", "fil", "fr"], catalogs.Languages);
        Assert.Empty(log.Warnings);
    }
}
