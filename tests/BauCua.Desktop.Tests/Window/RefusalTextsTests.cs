using BauCua.Desktop.Window;
using BauCua.Engine.Files;
using BauCua.Testing;

namespace BauCua.Desktop.Tests.Window;

/// <summary>A refused launch speaks the player's language: the command line's, else the one stored in the folder, else the system's.</summary>
public sealed class RefusalTextsTests : IDisposable
{
    private readonly TempFolder data = new("refusal");

    public void Dispose() => data.Dispose();

    private void Store(string json) => File.WriteAllText(Path.Combine(data.Path, "settings.json"), json);

    // What the folder stores, the --lang given, the system's language, and the language the window must speak.
    public static TheoryData<string?, string?, string, string> Choices => new()
    {
        { "{ \"language\": 174 }", null, "vi", "en" },
        { "{ \"language\": 713 }", null, "en", "vi" },
        { null, null, "en", "en" },
        { null, null, "vi", "vi" },
        { "{ \"language\": 174 }", "vi", "en", "vi" },
        // A choice whose catalogue is gone, or a file this version cannot read, leaves it to the system.
        { "{ \"language\": 2 }", null, "vi", "vi" },
        { "{ \"language\": \"en\" }", null, "vi", "vi" },
        { "not json", null, "vi", "vi" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_window_speaks_the_stored_choice_else_the_system_language(string? stored, string? asked, string system, string expected)
    {
        if (stored is not null)
            Store(stored);
        var texts = RefusalTexts.ForAlreadyOpen(RepoPaths.Assets, data.Path, asked, system);

        Assert.NotNull(texts);
        Assert.Equal(expected == "en" ? "Close" : "Đóng", texts.Close);
        Assert.Equal(data.Path, texts.Path);
        // Reading the choice wrote nothing: the folder belongs to the game already running.
        Assert.Equal(stored is null ? [] : ["settings.json"], Directory.GetFiles(data.Path).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("vi")]
    [InlineData("en")]
    public void Every_lock_problem_has_its_words_in_each_language(string language)
    {
        var leads = Enum.GetValues<LockProblem>()
            .Select(p => RefusalTexts.ForLock(RepoPaths.Assets, data.Path, new DataFolderLockException("/x/baucua.lock", p, "detail"), language, language)!)
            .Select(t => t.Lead)
            .ToList();

        Assert.Equal(leads.Count, leads.Distinct().Count());
        Assert.All(leads, lead => Assert.False(string.IsNullOrWhiteSpace(lead)));
    }
}
