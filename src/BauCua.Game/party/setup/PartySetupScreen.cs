/*
 * Edits the session's SetupDraft, then hands it to a local or a hosted table. Update passes the
 * frame's typing and gamepad claims through LocalSeatInput, which calls back into Type and
 * ClaimedBy; buttons change the draft directly, and Show redraws from it. While confirming holds a
 * name, the confirmation panel is open and typing goes to the rename field or nowhere. Begin and
 * HostOnNetwork first ask SaysWhatIsWrong, so a table opens only from a draft with enough seats
 * and no refused one. The draft belongs to the session and not to this scene.
 */
using BauCua.Party.Commands;
using BauCua.Party.Names;
using BauCua.Game.Party.Network;
using BauCua.Game.Texts;
using BauCua.Party.Table;

namespace BauCua.Game.Party.Setup;

/// <summary>
/// The party table's set-up: the seats with their names and tokens, the banker, how often the bank passes, and
/// the kept players, who can be seated, renamed or removed (after a confirmation). It takes what the seats
/// enter through <see cref="Type"/> and <see cref="ClaimedBy"/>, whoever sends it: the local keyboard and
/// gamepads (<see cref="LocalSeatInput"/>) or, later, players joining over the network.
/// </summary>
public sealed class PartySetupScreen : SceneComponent
{
    private const int profilesPerPage = 6;
    private const double caretSeconds = 0.5;

    [ExactCount(PartyRules.MaxSeats)] public ISceneObject[] seatRows = [];
    [ExactCount(PartyRules.MaxSeats)] public ITextLabel[] seatNames = [];
    [ExactCount(PartyRules.MaxSeats)] public IPicture[] seatEditing = [];
    [ExactCount(PartyRules.MaxSeats)] public IButton[] seatTokens = [];
    [ExactCount(PartyRules.MaxSeats)] public ITextLabel[] seatBalances = [];
    [ExactCount(PartyRules.MaxSeats)] public ITextLabel[] seatPads = [];
    [ExactCount(profilesPerPage)] public ISceneObject[] profileRows = [];
    [ExactCount(profilesPerPage)] public IButton[] profiles = [];
    [ExactCount(Tokens.Count)] public ISpriteList tokens = null!;
    public IButton btnBanker = null!;
    public IButton btnPassEvery = null!;
    public IButton btnProfilePage = null!;
    public IButton btnAddSeat = null!;
    public IButton btnStart = null!;
    public ITextLabel txtNoProfiles = null!;
    public ITextLabel txtSetupWord = null!;
    public ISceneObject confirmPanel = null!;
    public ITextLabel txtConfirm = null!;
    public ITextLabel txtRenameField = null!;
    public ITextLabel txtConfirmWord = null!;

    private PartySession session = null!;
    private LocalSeatInput local = null!;
    private int editing;
    private int profilePage;
    // The kept player a confirmation is about, and whether it renames (else removes).
    private string? confirming;
    private bool renaming;
    private readonly NameField rename = new();
    private bool caretOn = true;
    /// <summary>
    /// A message that overrides the edited seat's own problem in the word line; it stays until
    /// typing changes a seat's name.
    /// </summary>
    private string word = "";

    internal SetupDraft Draft => session.Draft;

    /// <summary>The seat typing goes to, or −1 when none is picked.</summary>
    internal int Editing => editing;

    /// <summary>Which gamepad slot plays which seat.</summary>
    internal IReadOnlyDictionary<int, int> Claims() => session.Claims.Claims;

    public override void Start()
    {
        session = PartySession.Of(Platform);
        if (session.Table is not null || session.Network is not null)
        {
            // A party is being played (or was left unsettled), here or on the network: it goes on.
            Platform.Scenes.LoadScene(PartyScenes.Table);
            return;
        }
        local = new LocalSeatInput(Platform.Input, session.Claims, this);
        // Fills up only an empty draft, so seats entered before a visit to another scene are kept.
        if (Draft.Seats.Count == 0)
        {
            while (Draft.Seats.Count < SetupDraft.MinSeats)
                Draft.Add();
        }
        editing = Draft.Seats.Count > 0 ? 0 : -1;
        Show();
    }

    public override void Update()
    {
        if (Platform.Input.GetKeyDown(IFrameInput.BackKey))
            Back();
        local.Read();
        // Cuts the clock into half-second slices and shows the caret in the even ones: at 1.2
        // seconds the slice is 2 and the caret is on, at 1.7 seconds it is 3 and the caret is off.
        // Names are redrawn only when this flips.
        var blink = Platform.Clock.Now.Ticks / TimeSpan.FromSeconds(caretSeconds).Ticks % 2 == 0;
        if (blink != caretOn)
        {
            caretOn = blink;
            ShowNames();
        }
    }

    public override void OnLanguageChanged() => Show();

    /// <summary>Takes typing for the seat being edited, or for the new name of a kept player while renaming.</summary>
    public void Type(string typed, bool erase)
    {
        // An open confirmation takes all typing, so a seat's name behind the panel cannot change;
        // a removal simply drops it.
        if (confirming is not null)
        {
            if (renaming && rename.Apply(typed, erase))
                ShowConfirm();
            return;
        }
        // The order of the tests matters: Apply runs only after the index has proved valid. Typing
        // that changes nothing keeps the current message and skips the redraw.
        if (editing < 0 || editing >= Draft.Seats.Count || !Draft.Seats[editing].Name.Apply(typed, erase))
            return;
        word = "";
        Show();
    }

    /// <summary>A gamepad claimed a seat (or let one go); the seat strip says which pad plays it.</summary>
    public void ClaimedBy() => Show();

    public void EditSeat(string? index)
    {
        if (Index(index, Draft.Seats.Count) is { } seat)
        {
            editing = seat;
            Show();
        }
    }

    public void NextToken(string? index)
    {
        if (Index(index, Draft.Seats.Count) is { } seat)
        {
            Draft.NextToken(seat);
            Show();
        }
    }

    public void RemoveSeat(string? index)
    {
        if (Index(index, Draft.Seats.Count) is not { } seat)
            return;
        Draft.Remove(seat);
        // Keeps the picked index inside the shorter list. With three seats and the last one
        // picked, removing a seat gives min(2, 1) = 1; removing the sole seat gives −1, none
        // picked.
        editing = Math.Min(editing, Draft.Seats.Count - 1);
        Show();
    }

    public void AddSeat()
    {
        // Add gives false when no seat could be added, and then the picked seat stays as it is.
        if (confirming is not null || !Draft.Add())
            return;
        editing = Draft.Seats.Count - 1;
        Show();
    }

    public void NextBanker()
    {
        Draft.NextBanker();
        Show();
    }

    public void NextPassEvery()
    {
        Draft.NextPassEvery();
        Show();
    }

    public void NextProfilePage()
    {
        // Rounds up, so 13 players make (13 + 5) / 6 = 3 pages. At least one page is counted,
        // because with no players the remainder below would divide by zero.
        var pages = Math.Max(1, (session.Profiles.Profiles.Count + profilesPerPage - 1) / profilesPerPage);
        profilePage = (profilePage + 1) % pages;
        Show();
    }

    /// <summary>Seats a kept player: in the picked seat while its name is empty, else in a new seat.</summary>
    public void UseProfile(string? index)
    {
        if (ProfileAt(index) is not { } profile)
            return;
        // A player already at the table is not seated twice; that seat is picked instead. The −1
        // default tells "not found" from seat 0.
        var already = Enumerable.Range(0, Draft.Seats.Count).FirstOrDefault(i => PlayerNames.Same(Draft.Seats[i].Name.Text, profile.Name), -1);
        if (already >= 0)
        {
            editing = already;
        }
        else if (editing >= 0 && editing < Draft.Seats.Count && Draft.Seats[editing].Name.Text.Length == 0)
        {
            Draft.Seats[editing].Name.Set(profile.Name);
            // The kept token is taken over only if no other seat uses it, so two seats do not end
            // up with the same one; otherwise the seat keeps the token it had.
            if (!Draft.Seats.Any(seat => seat != Draft.Seats[editing] && seat.Token == profile.Token))
                Draft.Seats[editing].Token = profile.Token;
        }
        else if (Draft.Add(profile.Name))
        {
            editing = Draft.Seats.Count - 1;
        }
        Show();
    }

    public void RenameProfile(string? index) => Confirm(index, renames: true);

    public void RemoveProfile(string? index) => Confirm(index, renames: false);

    public void ConfirmYes()
    {
        if (confirming is not { } name)
            return;
        // The stored name in confirming is the key for both actions. A refusal is shown in the
        // panel, which stays open so the player can correct the name or cancel.
        var refusal = renaming ? session.Profiles.Rename(name, rename.Text) : session.Profiles.Remove(name);
        if (refusal != Refusal.None)
        {
            txtConfirmWord.Text = Platform.Text(PartyWords.IdOf(refusal));
            return;
        }
        if (renaming)
        {
            // Rename has accepted the text by now, so Check is called for the form of the name it
            // gives out. Seats in the draft with the old name take that form, or they would no
            // longer match the kept player.
            PlayerNames.Check(rename.Text, out var kept);
            foreach (var seat in Draft.Seats.Where(seat => PlayerNames.Same(seat.Name.Text, name)))
                seat.Name.Set(kept);
        }
        session.Save();
        // Closes the panel after a success too: it clears confirming and redraws, and undoes
        // nothing.
        ConfirmNo();
    }

    public void ConfirmNo()
    {
        confirming = null;
        Show();
    }

    /// <summary>Seats everyone and opens the table; while something is wrong, says what instead.</summary>
    public void Begin()
    {
        // While a confirmation is open, starting means answering yes to it, and the table is not
        // opened.
        if (confirming is not null)
        {
            ConfirmYes();
            return;
        }
        if (!SaysWhatIsWrong(SetupDraft.MinSeats, "party.tooFewSeats"))
        {
            // The party must exist before the scene loads, because the table screen looks for its
            // link in Start.
            session.Begin(Draft);
            Platform.Scenes.LoadScene(PartyScenes.Table);
        }
    }

    /// <summary>Opens the table to players on the network, this computer's players seated as set up.</summary>
    public void HostOnNetwork()
    {
        // The others join from their own machines: one player here is enough.
        if (confirming is not null || SaysWhatIsWrong(1, NetWords.NobodyHere))
            return;
        var port = PartySession.HostPortOf(Platform);
        // A false result is reported as the port being in use, and the draft stays on screen for
        // another try.
        if (session.Host(Draft, port))
        {
            Platform.Scenes.LoadScene(PartyScenes.Table);
            return;
        }
        word = Platform.Fill(NetWords.PortInUse, (NetWords.PortSlot, port.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Show();
    }

    public void JoinOnNetwork()
    {
        if (confirming is null)
            Platform.Scenes.LoadScene(PartyScenes.Join);
    }

    // While the draft cannot be seated with at least <paramref name="fewest"/> players, says why and gives true.
    private bool SaysWhatIsWrong(int fewest, string tooFew)
    {
        // Gathers the refusals of all seats in seat order. Too few seats is reported ahead of
        // them; with enough seats the list cannot be empty here, so taking the first is valid.
        // With two seats needed and one badly named seat present, the player reads about the
        // missing seat first.
        var problems = Enumerable.Range(0, Draft.Seats.Count).Select(Draft.Problem).Where(p => p != Refusal.None).ToList();
        if (Draft.Seats.Count >= fewest && problems.Count == 0)
            return false;
        word = Draft.Seats.Count < fewest ? Platform.Text(tooFew) : Platform.Text(PartyWords.IdOf(problems[0]));
        Show();
        return true;
    }

    public void Back()
    {
        // With a confirmation open, going back cancels just that; a second press leaves for the
        // menu.
        if (confirming is not null)
        {
            ConfirmNo();
            return;
        }
        Platform.Scenes.LoadScene(PartyScenes.Menu);
    }

    public void HowPlay()
    {
        // Remembers where the how-to-play screen should return to, with the menu as fallback.
        session.HowPlayReturn = Platform.Scenes.CurrentScene ?? PartyScenes.Menu;
        Platform.Scenes.LoadScene(PartyScenes.HowPlay);
    }

    private void Confirm(string? index, bool renames)
    {
        if (ProfileAt(index) is not { } profile)
            return;
        // Keeps the name and not the row, so the confirmation does not depend on which page is
        // shown.
        confirming = profile.Name;
        renaming = renames;
        // A rename starts from the current name, so small corrections need little typing.
        rename.Set(renames ? profile.Name : "");
        txtConfirmWord.Text = "";
        Show();
    }

    /// <summary>
    /// Turns a row on the current page into a place in the whole list: row 2 on page 1 is 1 * 6 + 2
    /// = 8, which needs at least nine kept players. Rows past the end give null, and callers then
    /// do nothing.
    /// </summary>
    private BauCua.Party.Records.PlayerProfile? ProfileAt(string? index) =>
        Index(index, profilesPerPage) is { } row && profilePage * profilesPerPage + row < session.Profiles.Profiles.Count
            ? session.Profiles.Profiles[profilePage * profilesPerPage + row] : null;

    /// <summary>
    /// Gives null for missing text, text that is no number, or a number outside 0 to count − 1, so
    /// the button handlers need no checks of their own.
    /// </summary>
    private static int? Index(string? text, int count) =>
        int.TryParse(text, out var index) && index >= 0 && index < count ? index : null;

    /// <summary>
    /// Redraws the whole screen from the draft, the claims and the kept players; the handlers
    /// change their data first and then call this.
    /// </summary>
    private void Show()
    {
        var seats = Draft.Seats;
        for (var i = 0; i < PartyRules.MaxSeats; i++)
        {
            seatRows[i].Visible = i < seats.Count;
            if (i >= seats.Count)
                continue;
            seatTokens[i].Sprite = tokens[(int)seats[i].Token];
            seatBalances[i].Text = PartyWords.Money(Draft.BalanceOf(i));
            // Slots are raised by one before the search, so the 0 for "nothing found" cannot be
            // confused with slot 0, which is shown as pad 1.
            var pad = session.Claims.Claims.Where(claim => claim.Value == i).Select(claim => claim.Key + 1).FirstOrDefault();
            seatPads[i].Text = pad > 0 ? Platform.Fill("party.padClaimed", (PartyWords.CountSlot, pad.ToString(System.Globalization.CultureInfo.InvariantCulture))) : "";
        }
        ShowNames();
        btnAddSeat.Visible = seats.Count < PartyRules.MaxSeats;
        // A banker index past the last seat, possible when seats are fewer than before, reads as
        // the house and avoids an invalid lookup.
        var banker = Draft.Banker == PartyRules.House || Draft.Banker >= seats.Count ? Platform.Text("party.house")
            : seats[Draft.Banker].Name.Text;
        btnBanker.Text = Platform.Fill("party.bankerIs", (PartyWords.NameSlot, banker));
        btnPassEvery.Text = Draft.PassEvery == 0 ? Platform.Text("party.passNever")
            : Platform.Fill("party.passEvery", (PartyWords.CountSlot, Draft.PassEvery.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        ShowProfiles();
        // An empty name in the edited seat brings no complaint, since the player may not have
        // begun typing; the start button below still follows the draft's readiness.
        var problem = editing >= 0 && editing < seats.Count && seats[editing].Name.Text.Length > 0 ? Draft.Problem(editing) : Refusal.None;
        txtSetupWord.Text = word.Length > 0 ? word : problem == Refusal.None ? "" : Platform.Text(PartyWords.IdOf(problem));
        btnStart.Dimmed = !Draft.Ready;
        confirmPanel.Visible = confirming is not null;
        if (confirming is not null)
            ShowConfirm();
    }

    /// <summary>
    /// Kept apart from Show so that a caret blink redraws just the names and the rename field.
    /// </summary>
    private void ShowNames()
    {
        for (var i = 0; i < Draft.Seats.Count && i < PartyRules.MaxSeats; i++)
        {
            var field = Draft.Seats[i].Name;
            // The placeholder is for unnamed seats that are not being edited; the edited one shows
            // its text with the caret. An open confirmation takes the caret away from the seats,
            // as typing no longer goes there.
            seatNames[i].Text = field.Text.Length == 0 && i != editing ? Platform.Text("party.newPlayer")
                : field.Shown(caretOn && i == editing && confirming is null);
            seatEditing[i].Visible = i == editing;
        }
        if (confirming is not null && renaming)
            txtRenameField.Text = rename.Shown(caretOn);
    }

    private void ShowProfiles()
    {
        var kept = session.Profiles.Profiles;
        for (var row = 0; row < profilesPerPage; row++)
        {
            var at = profilePage * profilesPerPage + row;
            // Rows past the end of the list are hidden and keep their old text, which the test
            // below leaves alone.
            profileRows[row].Visible = at < kept.Count;
            if (at < kept.Count)
                profiles[row].Text = Platform.Fill("party.profileLine", (PartyWords.NameSlot, kept[at].Name),
                    (PartyWords.AmountSlot, PartyWords.Money(kept[at].Balance)));
        }
        txtNoProfiles.Visible = kept.Count == 0;
        // With one page or less there is nothing to turn to, so the button is hidden.
        btnProfilePage.Visible = kept.Count > profilesPerPage;
        if (btnProfilePage.Visible)
            btnProfilePage.Text = Platform.Text("party.profilePage");
    }

    /// <summary>
    /// Called by Show and also directly by Type, so typing a new name refreshes the panel without
    /// redrawing the whole screen.
    /// </summary>
    private void ShowConfirm()
    {
        txtConfirm.Text = Platform.Fill(renaming ? "party.renameTitle" : "party.confirmRemove", (PartyWords.NameSlot, confirming ?? ""));
        txtRenameField.Visible = renaming;
        txtRenameField.Text = rename.Shown(caretOn);
    }
}
