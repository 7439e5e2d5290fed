using BauCua.Game.Storage;
using BauCua.Game.Texts;

namespace BauCua.Game.Menu;

/// <summary>
/// The Menu scene's controller: start playing after the loading screen, open the scores or the rules scene,
/// open the two rule links, quit.
/// </summary>
public sealed class menu : SceneComponent
{
    internal const string Play = "play";
    internal const string OpenSceneA = "top";
    internal const string OpenSceneB = "howplay";
    internal const string OpenParty = "party";

    internal const string SceneA = "Top";
    internal const string SceneB = "HowPlay";
    internal const string TableScene = "ChoiNgay";

    internal const string Link1 = "https://en.wikipedia.org/wiki/B%E1%BA%A7u_cua_c%C3%A1_c%E1%BB%8Dp";
    internal const string Link2 = "https://vi.wikipedia.org/wiki/B%E1%BA%A7u_cua_c%C3%A1_c%E1%BB%8Dp";

    internal static readonly TimeSpan LoadingTime = TimeSpan.FromSeconds(3);

    /// <summary>The loading screen, shown while the table loads.</summary>
    public ISceneObject loading = null!;

    /// <summary>The loading bar's fill, one picture per step; each covers the previous one and a step more.</summary>
    [ExactCount(10)] public IPicture[] loadingBar = [];

    /// <summary>Says how much came back when a table was left with stakes in play; empty otherwise.</summary>
    public ITextLabel txtMenuNotice = null!;

    private int returnedShown;
    private string? networkWord;

    public override void Start()
    {
        // Once: the amount is forgotten as soon as it is told, here or at the next launch.
        returnedShown = Platform.Stored().Balance.TakeReturned();
        networkWord = Party.PartySession.Of(Platform).TakeNetworkWord();
        WriteNotice();
        // The party file is read at the start: a round a crash left unopened gives its stakes back at once.
        _ = Party.PartySession.Of(Platform);
    }

    public override void OnLanguageChanged() => WriteNotice();

    // The word of a network table that ended (the host left), else what came back to the balance.
    private void WriteNotice() => txtMenuNotice.Text = networkWord is not null ? Platform.Text(networkWord)
        : returnedShown == 0 ? ""
        : Platform.Text(MessageIds.MenuStakesReturned, MessageIds.AmountSlot, Table.choi.AmountOf(returnedShown));

    /// <summary>Runs a menu command; an absent or unknown command does nothing.</summary>
    public void click(string? command)
    {
        if (command is null)
            return;
        if (command == Play)
        {
            StartCoroutine(timer());
            StartCoroutine(FillBar());
            return;
        }
        if (command == OpenSceneA)
        {
            Platform.Scenes.LoadScene(SceneA);
            return;
        }
        if (command == OpenSceneB)
            Platform.Scenes.LoadScene(SceneB);
        if (command == OpenParty)
            Platform.Scenes.LoadScene(Party.PartySession.Of(Platform).Table is null ? Party.PartyScenes.Setup : Party.PartyScenes.Table);
    }

    /// <summary>How long the menu says that a link could not be opened.</summary>
    internal const double LinkFailedSeconds = 4;

    /// <summary>The line above the two article buttons; it says so for a while when a link could not be opened.</summary>
    public ITextLabel txtLinks = null!;

    private int linkFailures;

    /// <summary>Opens the English article about the game.</summary>
    public void url1() => Platform.Application.OpenUrl(Link1, LinkFailed);

    /// <summary>Opens the Vietnamese article about the game.</summary>
    public void url2() => Platform.Application.OpenUrl(Link2, LinkFailed);

    /// <summary>Quits the game.</summary>
    public void outgame() => Platform.Application.Quit();

    private void LinkFailed()
    {
        txtLinks.Text = Platform.Text(MessageIds.LinkFailed);
        StartCoroutine(ShowLinksAgain(++linkFailures));
    }

    private IEnumerator<Wait> ShowLinksAgain(int failure)
    {
        yield return Wait.Seconds(LinkFailedSeconds);
        if (failure == linkFailures)
            txtLinks.Text = Platform.Text(LinksMessage);
    }

    /// <summary>The words of the line above the article buttons, as the scene names them.</summary>
    internal const string LinksMessage = "menu.links";

    internal IEnumerator<Wait> timer()
    {
        loading.Visible = true;
        yield return new Wait(LoadingTime);
        Platform.Scenes.LoadScene(TableScene);
    }

    // The bar only shows how far the wait has gone; the load itself waits for timer. Each step shows at the
    // middle of its share of the wait, so the bar is never more than half a step off.
    internal IEnumerator<Wait> FillBar()
    {
        var step = LoadingTime / loadingBar.Length;
        for (var i = 0; i < loadingBar.Length; i++)
        {
            yield return new Wait(i == 0 ? step / 2 : step);
            loadingBar[i].Visible = true;
        }
    }
}
