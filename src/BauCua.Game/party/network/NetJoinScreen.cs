using System.Diagnostics;
using System.Globalization;
using System.Net;
using BauCua.Game.Party.Setup;
using BauCua.Game.Texts;
using BauCua.Net.Discovery;
using BauCua.Net.Joining;
using BauCua.Net.Protocol;
using BauCua.Party.Commands;
using BauCua.Party.Names;

namespace BauCua.Game.Party.Network;

/// <summary>
/// Joining a table hosted on another machine: the tables that answer on this network are listed as they are
/// found, and an address typed in reaches a host that routers or firewalls keep from being found. Once the host
/// seats this player, the party table's screen plays the seat.
/// </summary>
public sealed class NetJoinScreen : SceneComponent
{
    private const int rowCount = 4;
    private const int askEveryMs = 1000;
    // Letters a line of the found word and of the join word hold.
    private const int foundLetters = 72;
    private const int joinLetters = 110;

    [ExactCount(rowCount)] public IButton[] found = [];
    public IButton btnAddress = null!;
    public IButton btnName = null!;
    public IPicture ivAddressEditing = null!;
    public IPicture ivNameEditing = null!;
    public ITextLabel txtFoundWord = null!;
    public ITextLabel txtJoinWord = null!;

    private readonly NameField address = new();
    private readonly NameField name = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private PartySession session = null!;
    private TableFinder? finder;
    private List<FoundTable> shown = [];
    private long askedAtMs = -askEveryMs;
    private TableClient? client;
    private IPEndPoint? joining;
    private bool typingName = true;
    private string word = "";

    /// <summary>The tables listed, in their rows' order.</summary>
    internal IReadOnlyList<FoundTable> Found => shown;

    public override void Start()
    {
        session = PartySession.Of(Platform);
        finder = new TableFinder();
        if (session.Draft.Seats.Count > 0)
            name.Set(session.Draft.Seats[0].Name.Text);
        Show();
    }

    public override void OnSceneEnd() => Close();

    public override void OnApplicationQuit() => Close();

    public override void OnLanguageChanged() => Show();

    // Tables answer and hosts reply over the network, which wakes no window.
    public override bool Polls => finder is not null || client is not null;

    public override void Update()
    {
        if (Platform.Input.GetKeyDown(IFrameInput.BackKey))
        {
            Back();
            return;
        }
        var typed = Platform.Input.Typed;
        var erase = Platform.Input.GetKeyDown(IFrameInput.EraseKey);
        if ((typed.Length > 0 || erase) && (typingName ? name : address).Apply(typed, erase))
            Show();
        LookAround();
        if (client is not null)
            FollowJoin(client);
    }

    public void EditName()
    {
        typingName = true;
        Show();
    }

    public void EditAddress()
    {
        typingName = false;
        Show();
    }

    /// <summary>Joins the table listed in this row.</summary>
    public void JoinFound(string? index)
    {
        if (int.TryParse(index, CultureInfo.InvariantCulture, out var row) && row >= 0 && row < shown.Count)
            Join(shown[row].Address);
    }

    /// <summary>Joins the host at the address typed (the usual port when none is typed).</summary>
    public void JoinTyped()
    {
        if (Parse(address.Text) is { } host)
            Join(host);
        else
            Say(Platform.Text(NetWords.BadAddress));
    }

    public void Back() => Platform.Scenes.LoadScene(PartyScenes.Setup);

    /// <summary>An address as typed: "host", "host:port" or "[v6]:port"; null when it does not read.</summary>
    internal static IPEndPoint? Parse(string typed)
    {
        var text = typed.Trim();
        if (!IPEndPoint.TryParse(text, out var at))
            return null;
        if (at.Port > 0)
            return at;
        // No port typed takes the usual one; a port 0 typed is no port a host listens on.
        return text.EndsWith(":0", StringComparison.Ordinal) && !IPAddress.TryParse(text, out _) ? null
            : new IPEndPoint(at.Address, ProtocolInfo.DefaultPort);
    }

    private void Join(IPEndPoint host)
    {
        if (PlayerNames.Check(name.Text, out var checkedName) is var refusal && refusal != Refusal.None)
        {
            Say(Platform.Text(PartyWords.IdOf(refusal)));
            return;
        }
        client?.Dispose();
        joining = host;
        client = new TableClient(new JoinSettings(host, checkedName), PartySession.SeatTokensOf(Platform), () => clock.ElapsedMilliseconds);
        Say(Platform.Fill(NetWords.Joining, (NetWords.AddressSlot, host.ToString())));
    }

    private void FollowJoin(TableClient asking)
    {
        asking.Step();
        switch (asking.Stage)
        {
            case ClientStage.Seated:
                client = null;
                session.Play(new JoinedTable(asking, joining!));
                Platform.Scenes.LoadScene(PartyScenes.Table);
                return;
            case ClientStage.Finding or ClientStage.Connecting:
                return;
            case ClientStage.NotFound:
                Say(Platform.Fill(NetWords.NotFound, (NetWords.AddressSlot, joining!.ToString()),
                    (NetWords.PortSlot, joining.Port.ToString(CultureInfo.InvariantCulture))));
                break;
            case ClientStage.Refused when asking.Refused is { } refused:
                Say(Platform.Fill(NetWords.Refused(refused.Reason),
                    ("{theirs}", refused.HostVersion.ToString(CultureInfo.InvariantCulture)),
                    ("{ours}", ProtocolInfo.Version.ToString(CultureInfo.InvariantCulture)),
                    ("{why}", ModelWord(refused.ModelReason))));
                break;
            default:
                Say(Platform.Text(NetWords.HostLeft));
                break;
        }
        asking.Dispose();
        client = null;
    }

    // Asks every network for its tables once a second and lists what answered.
    private void LookAround()
    {
        if (finder is null)
            return;
        var now = clock.ElapsedMilliseconds;
        if (now - askedAtMs >= askEveryMs)
        {
            askedAtMs = now;
            // This machine too: a second game on it finds the first one's table.
            var port = PartySession.HostPortOf(Platform) is > 0 and var chosen ? chosen : ProtocolInfo.DefaultPort;
            finder.Ask([.. DiscoveryTargets.EveryNetwork(port), new IPEndPoint(IPAddress.Loopback, port)]);
        }
        finder.Poll();
        // A table heard at two of its addresses (a subnet's broadcast and this machine's own) is listed once.
        var tables = finder.Found.DistinctBy(table => (table.Answer.HostName, table.Answer.TableCode))
            .OrderBy(table => table.Answer.HostName, StringComparer.Ordinal).Take(rowCount).ToList();
        if (tables.Count != shown.Count)
        {
            shown = tables;
            Show();
        }
    }

    private void Say(string said)
    {
        word = said;
        Show();
    }

    private void Show()
    {
        for (var row = 0; row < rowCount; row++)
        {
            found[row].Visible = row < shown.Count;
            if (row < shown.Count)
                found[row].Text = Line(shown[row]);
        }
        txtFoundWord.Text = LineBreaks.Fit(Platform.Text(shown.Count == 0 ? NetWords.Looking : NetWords.FoundHere), foundLetters);
        btnName.Text = name.Shown(typingName);
        btnAddress.Text = address.Shown(!typingName);
        ivNameEditing.Visible = typingName;
        ivAddressEditing.Visible = !typingName;
        txtJoinWord.Text = LineBreaks.Fit(word, joinLetters);
    }

    private string Line(FoundTable table) =>
        Platform.Fill(table.SameVersion ? NetWords.FoundLine : NetWords.FoundOtherVersion, NetWords.SlotsOf(table));

    private string ModelWord(byte reason) =>
        reason != 0 && Enum.IsDefined((Refusal)reason) ? Platform.Text(PartyWords.IdOf((Refusal)reason)) : "";

    private void Close()
    {
        finder?.Dispose();
        finder = null;
        client?.Dispose();
        client = null;
    }
}
