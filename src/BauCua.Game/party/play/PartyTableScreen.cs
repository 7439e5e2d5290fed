/*
 * Runs the table scene: clicks, keys and gamepad presses become commands, and the scene is redrawn
 * from the table's state. Start takes the link from the session and subscribes Follow, which
 * redraws after an event; OnSceneEnd unsubscribes it. Update handles the back key first, then the
 * network step, then the pads, and a network table that has ended stops the frame before the pads
 * are read. Mouse actions pass through Send for the seat in selected or for the bank seat, and a
 * refusal appears as a word that clears itself. Without a link table stays null, so Update,
 * OnSceneEnd and OnLanguageChanged test it before use.
 */
using System.Globalization;
using BauCua.Game.Party.Network;
using BauCua.Game.Texts;
using BauCua.Net.Protocol;
using BauCua.Party.Commands;
using BauCua.Party.Events;
using BauCua.Party.Input;
using BauCua.Party.Table;

namespace BauCua.Game.Party.Play;

/// <summary>
/// The party table: the six squares with every seat's stakes stacked in its token, the plate and bowl with the
/// three dice that count, the chips, and the seat strip. The staking seat is picked by clicking its place in the
/// strip or by its key; a seat with a gamepad stakes from its own pad. Everything shown is drawn again from the
/// table's state whenever an event comes, so a screen that only hears a host's events shows the same. At a
/// network table the screen acts only for the seats played at this computer, says who is connected, late or
/// gone, and goes back to the menu when the table ends for it.
/// </summary>
public sealed class PartyTableScreen : SceneComponent
{
    private const int seatCount = PartyRules.MaxSeats;
    private const int squareCount = Squares.Count;
    private const double wordSeconds = 2.5;

    [ExactCount(squareCount)] public IButton[] squares = [];
    [ExactCount(squareCount)] public IPicture[] misses = [];
    [ExactCount(squareCount)] public IPicture[] wins = [];
    [ExactCount(squareCount)] public IPicture[] stakeBacks = [];
    /// <summary>
    /// The three arrays from here are flat grids, one run of seats per square, indexed by square *
    /// seatCount + seat. The objects bound in the scene must follow that order, or stakes and
    /// cursors appear on the wrong square or in the wrong seat's place.
    /// </summary>
    [ExactCount(squareCount * seatCount)] public IPicture[] stakeTokens = [];
    [ExactCount(squareCount * seatCount)] public ITextLabel[] stakeLabels = [];
    [ExactCount(squareCount * seatCount)] public IPicture[] cursors = [];
    [ExactCount(3)] public IPicture[] dice = [];
    [ExactCount(9)] public IPicture[] chipFrames = [];
    [ExactCount(9)] public IButton[] chipButtons = [];
    [ExactCount(seatCount)] public ISceneObject[] seats = [];
    [ExactCount(seatCount)] public IPicture[] seatTokens = [];
    [ExactCount(seatCount)] public ITextLabel[] seatNames = [];
    [ExactCount(seatCount)] public ITextLabel[] seatBalances = [];
    [ExactCount(seatCount)] public ITextLabel[] seatStaked = [];
    [ExactCount(seatCount)] public ITextLabel[] seatRoles = [];
    [ExactCount(seatCount)] public IPicture[] seatSelected = [];
    [ExactCount(6)] public ISpriteList tokens = null!;
    [ExactCount(6)] public ISpriteList bigDice = null!;
    [ExactCount(2)] public ISpriteList shakeOpen = null!;
    public ITextLabel txtBankerLine = null!;
    public ITextLabel txtRoundLine = null!;
    public ITextLabel txtWord = null!;
    public ITextLabel txtNetLine = null!;
    public IButton btnShakeOpen = null!;
    public IButton btnTakeBack = null!;
    public IButton btnPassBank = null!;
    public IButton btnRefill = null!;
    public IAnimator aniBowl = null!;
    public ISoundSource nhaclac = null!;

    private PartySession session = null!;
    private ITableLink table = null!;
    private INetworkTable? network;
    /// <summary>
    /// The presence last seen for each seat, kept to notice a change between frames, since a
    /// presence raises no table event.
    /// </summary>
    private readonly Presence?[] presences = new Presence?[seatCount];
    /// <summary>
    /// Set once the network table has ended, so Update stops stepping and reading pads while the
    /// farewell word is still on screen.
    /// </summary>
    private bool ending;
    private PadSeatInput pads = null!;
    /// <summary>
    /// The chip index picked by mouse or key, kept per seat, so switching between seats brings back
    /// the chip that seat used last. It starts at 0, the first entry of Chips.Values.
    /// </summary>
    private readonly int[] chipOf = new int[seatCount];
    private int selected = -1;
    /// <summary>
    /// Counts the words shown; ClearWord compares it with its own number to tell whether its word
    /// is still the current one.
    /// </summary>
    private int wordToken;

    /// <summary>The seat the mouse and keys stake for, or −1 when nobody can stake.</summary>
    internal int Selected => selected;

    internal PartyState State => table.State;

    public override void Start()
    {
        // Set before the early return below, because Update's back key uses the session even when
        // there is no table.
        session = PartySession.Of(Platform);
        // Without a party (one just ended) the table stays empty; the tally's button leads to the menu.
        if (session.Link is not { } link)
            return;
        table = link;
        network = session.Network;
        // A joined table gets a new claims object instead of the session's, so the slot and seat
        // pairs claimed on this computer are not used to send commands there.
        pads = new PadSeatInput(Platform.Input, network is JoinedTable ? new PadClaims() : session.Claims);
        table.Changed += Follow;
        txtNetLine.Text = network?.Caption(Platform) ?? "";
        // Searching after −1 begins at seat 0. The network field must already be set, because
        // FirstStaker asks it which seats play here.
        selected = FirstStaker(-1);
        if (session.Refunded)
            Say(Platform.Text("party.refunded"));
        Show();
    }

    public override void OnSceneEnd()
    {
        // The link can outlive the scene, for instance while the how-to-play scene is open, so a
        // handler left on it would go on drawing into a scene that has ended.
        if (table is not null)
            table.Changed -= Follow;
    }

    public override void OnLanguageChanged()
    {
        if (table is not null)
            Show();
    }

    // The host's table and the guests' stakes come in over the network, which wakes no window.
    public override bool Polls => network is not null;

    /// <summary>
    /// Leaves both the party and the network table, the same pair of calls the back key makes.
    /// </summary>
    public override void OnApplicationQuit()
    {
        session.Leave();
        session.LeaveNetwork();
    }

    public override void Update()
    {
        // Comes before the null test below, so the back key leads to the menu even when no party
        // is being played.
        if (Platform.Input.GetKeyDown(IFrameInput.BackKey))
        {
            session.Leave();
            session.LeaveNetwork();
            Platform.Scenes.LoadScene(PartyScenes.Menu);
            return;
        }
        if (table is null || ending)
            return;
        // A false result means the network was left during this step, so nothing more may be sent
        // to the table in this frame.
        if (network is not null && !StepNetwork(network))
            return;
        var refused = pads.Read(table, out var moved);
        if (refused != Refusal.None)
            Say(refused);
        // A cursor move changes the pad layer and not the table, so no event would come to redraw
        // it.
        if (moved)
            ShowCursors();
    }

    /// <summary>Picks the seat the mouse and keys stake for (its place in the seat strip, or F2–F7).</summary>
    public void SelectSeat(string? index)
    {
        if (!int.TryParse(index, CultureInfo.InvariantCulture, out var seat) || State.SeatAt(seat) is null)
            return;
        // A refused pick leaves the earlier selection as it was.
        if (network is not null && !network.PlaysHere(seat))
        {
            Say(Refusal.NotYourSeat);
            return;
        }
        selected = seat;
        // The banker's seat can still be picked: the word tells the player it cannot stake, and
        // the selection goes through all the same.
        if (seat == State.BankSeat)
            Say(Refusal.BankerCannotStake);
        Show();
    }

    public void PickChip(string? index)
    {
        // The test for selected guards the array write below, because −1 means no seat is picked
        // and would be out of range.
        if (!int.TryParse(index, CultureInfo.InvariantCulture, out var chip) || chip < 0 || chip >= Chips.Values.Count || selected < 0)
            return;
        chipOf[selected] = chip;
        ShowChips();
    }

    /// <summary>The staking seat puts its chip on a square.</summary>
    public void StakeOn(string? index)
    {
        if (!int.TryParse(index, CultureInfo.InvariantCulture, out var square) || square < 0 || square >= squareCount)
            return;
        if (selected < 0)
        {
            Say(Refusal.SeatEmpty);
            return;
        }
        // Only the square and the selection are checked here; balance, phase and the bank are left
        // to the table, whose refusal Send puts into words.
        Send(new PlaceStake(selected, (Square)square, Chips.Values[chipOf[selected]]));
    }

    public void TakeBack()
    {
        if (selected >= 0)
            Send(new TakeBack(selected));
    }

    /// <summary>The banker shakes the bowl, or opens it once shaken.</summary>
    public void ShakeOrOpen() =>
        Send(State.Phase == Phase.Shaken ? new Open(State.BankSeat) : new Shake(State.BankSeat));

    public void PassBank() => Send(new PassBank(State.BankSeat));

    public void Refill()
    {
        if (selected >= 0)
            Send(new Refill(selected));
    }

    public void HowPlay()
    {
        // Remembers this scene for the how-to-play screen's way back, with the menu as the
        // fallback when no scene is current.
        session.HowPlayReturn = Platform.Scenes.CurrentScene ?? PartyScenes.Menu;
        Platform.Scenes.LoadScene(PartyScenes.HowPlay);
    }

    private void Send(PartyCommand command)
    {
        // On a network table an accepted command may still be waiting for its event, so the screen
        // is redrawn at once to show the pending mark. At a local table Follow does the redrawing.
        var refusal = table.Send(command);
        if (refusal != Refusal.None)
            Say(refusal);
        else if (network is not null)
            Show();
    }

    private void Follow(PartyEvent change)
    {
        switch (change)
        {
            case BowlShaken:
                nhaclac.Play();
                break;
            // The condition covers all three events. The selection moves on when its seat is gone
            // or has just become the bank, and otherwise stays where the player put it.
            case BankPassed or SeatLeft or AwayChanged when State.SeatAt(selected) is null || selected == State.BankSeat:
                selected = FirstStaker(selected);
                break;
        }
        Show();
    }

    // Steps the network table; false once it has ended for this computer, which then goes back to the menu.
    private bool StepNetwork(INetworkTable playing)
    {
        playing.Step();
        if (playing.Ended is { } why)
        {
            // Set before the coroutine starts, so the frames during the wait do not step the ended
            // table or start a second return to the menu.
            ending = true;
            Say(Platform.Text(why));
            session.LeaveNetwork(why);
            StartCoroutine(BackToMenu());
            return false;
        }
        // TakeWord is called once and its result kept, so the same word can be both said and used
        // as a reason to redraw.
        var heard = playing.TakeWord();
        if (heard is not null)
            Say(Platform.Text(heard));
        if (heard is not null || PresenceChanged(playing))
            Show();
        return true;
    }

    // Who is connected, late or gone changes without an event of the table.
    private bool PresenceChanged(INetworkTable playing)
    {
        // The loop does not stop at the first difference: every seat's new value must be stored,
        // or the remaining ones would count as changes again in the next frame.
        var changed = false;
        for (var seat = 0; seat < seatCount; seat++)
        {
            var now = playing.PresenceOf(seat);
            changed |= now != presences[seat];
            presences[seat] = now;
        }
        return changed;
    }

    private IEnumerator<Wait> BackToMenu()
    {
        // Waits as long as a word stays up, so the reason for ending can be read before the scene
        // changes.
        yield return Wait.Seconds(wordSeconds);
        Platform.Scenes.LoadScene(PartyScenes.Menu);
    }

    private int FirstStaker(int after)
    {
        // Walks the seats in a circle from the one following after, and tries after itself last.
        // With six seats and after 4, the order is 5, 0, 1, 2, 3, 4. A seat qualifies when it is
        // taken, not away, not the bank and, on a network, played here; −1 means none does.
        for (var step = 1; step <= seatCount; step++)
        {
            // Adding seatCount and taking the remainder again keeps the index from going negative,
            // since the remainder of a negative number is negative in C#.
            var seat = ((after + step) % seatCount + seatCount) % seatCount;
            if (State.SeatAt(seat) is { Away: false } && seat != State.BankSeat && (network?.PlaysHere(seat) ?? true))
                return seat;
        }
        return -1;
    }

    private void Say(Refusal refusal) => Say(Platform.Text(PartyWords.IdOf(refusal)));

    private void Say(string word)
    {
        txtWord.Text = word;
        // Gives this word its own number. If a second word comes 1 second after the first, the
        // first timer wakes at 2.5 seconds, finds a newer number and leaves the text; the second
        // clears it at 3.5 seconds.
        var mine = ++wordToken;
        StartCoroutine(ClearWord(mine));
    }

    private IEnumerator<Wait> ClearWord(int mine)
    {
        yield return Wait.Seconds(wordSeconds);
        if (mine == wordToken)
            txtWord.Text = "";
    }

    private void Show()
    {
        // Redraws from the whole state and not from what changed, so it can be called at any
        // moment and repeated without harm.
        var state = State;
        var banker = state.Banker?.Name ?? Platform.Text("party.house");
        txtBankerLine.Text = Platform.Fill("party.bankerIs", (PartyWords.NameSlot, banker));
        var round = state.Round.ToString(CultureInfo.InvariantCulture);
        txtRoundLine.Text = Platform.Fill(state.Phase == Phase.Shaken ? "party.roundShaken" : "party.roundLine", (PartyWords.CountSlot, round));
        ShowSquares(state);
        ShowSeats(state);
        ShowChips();
        ShowCursors();
        var opened = state.Phase == Phase.Opened;
        aniBowl.SetBool("isShake", state.Phase == Phase.Shaken);
        aniBowl.SetBool("isOpen", opened);
        // Until a first roll exists there is nothing to show, and the dice keep the sprites they
        // have.
        if (state.LastDice is { } shown)
        {
            for (var die = 0; die < dice.Length; die++)
                dice[die].Sprite = bigDice[(int)shown[die]];
        }
        btnShakeOpen.Sprite = shakeOpen[state.Phase == Phase.Shaken ? 1 : 0];
        btnPassBank.Dimmed = state.HouseBanks;
        // A seat whose balance is 0 but which still has stakes out can yet win, so refilling is
        // offered only when both are 0.
        btnRefill.Visible = state.SeatAt(selected) is { Balance: 0, Staked: 0 };
    }

    private void ShowSquares(PartyState state)
    {
        // Squares are marked as won or missed only in the opened phase; LastDice may still hold an
        // older roll in the other phases.
        var opened = state.Phase == Phase.Opened && state.LastDice is not null;
        for (var s = 0; s < squareCount; s++)
        {
            var any = false;
            for (var i = 0; i < seatCount; i++)
            {
                // With six seats, square 2 and seat 1 give slot 2 * 6 + 1 = 13.
                var slot = s * seatCount + i;
                var stake = state.SeatAt(i)?.StakeOn((Square)s) ?? 0;
                stakeTokens[slot].Visible = stake > 0;
                stakeLabels[slot].Visible = stake > 0;
                if (stake <= 0)
                    continue;
                any = true;
                stakeTokens[slot].Sprite = tokens[(int)state.SeatAt(i)!.Token];
                stakeLabels[slot].ShowAmount(new Amount("", stake, "K"));
            }
            stakeBacks[s].Visible = any;
            // Counts how many dice show this square, from 0 to 3; 0 marks a miss once the bowl is
            // open.
            var matched = opened ? state.LastDice!.Value.Count((Square)s) : 0;
            wins[s].Visible = opened && matched > 0;
            misses[s].Visible = opened && matched == 0;
        }
    }

    private void ShowSeats(PartyState state)
    {
        for (var i = 0; i < seatCount; i++)
        {
            var seat = state.SeatAt(i);
            seats[i].Visible = seat is not null;
            if (seat is null)
                continue;
            seatTokens[i].Sprite = tokens[(int)seat.Token];
            seatNames[i].Text = seat.Name;
            seatBalances[i].ShowAmount(new Amount("", seat.Balance, "K"));
            // A pending command takes the place of the staked amount for the seats played here,
            // since that amount does not yet include it.
            seatStaked[i].Text = network is { Pending: true } && network.PlaysHere(i) ? Platform.Text(NetWords.Pending)
                : seat.Staked > 0 ? Platform.Fill("party.staked", (PartyWords.AmountSlot, PartyWords.Money(seat.Staked))) : "";
            // One label serves several facts, and the first that holds wins: banker, network
            // presence, away, claimed pad, then staking. On a network, a seat marked away reads as
            // left whatever its connection says.
            seatRoles[i].Text = i == state.BankSeat ? Platform.Text("party.roleBanker")
                : network?.PresenceOf(i) is { } presence ? Platform.Text(NetWords.Presence(seat.Away ? Presence.Left : presence))
                : seat.Away ? Platform.Text("party.roleAway")
                : PadSlot(i) is { } slot ? Platform.Fill("party.padClaimed", (PartyWords.CountSlot, (slot + 1).ToString(CultureInfo.InvariantCulture)))
                : i == selected ? Platform.Text("party.roleStaking") : "";
            seatSelected[i].Visible = i == selected;
        }
    }

    private void ShowChips()
    {
        // The frame follows the gamepad's own chip when the seat has a pad layer, and otherwise
        // the chip picked by mouse; −1 matches no frame.
        var chip = selected >= 0 ? pads.PadOf(selected)?.ChipIndex ?? chipOf[selected] : -1;
        // An empty selection counts as balance 0, which dims every chip worth more than nothing.
        var balance = State.SeatAt(selected)?.Balance ?? 0;
        for (var c = 0; c < chipFrames.Length; c++)
        {
            chipFrames[c].Visible = c == chip;
            chipButtons[c].Dimmed = Chips.Values[c] > balance;
        }
    }

    private void ShowCursors()
    {
        for (var i = 0; i < seatCount; i++)
        {
            var pad = pads.PadOf(i);
            // The banker does not stake, so its cursor stays hidden even when a pad plays that
            // seat.
            var shown = pad is not null && State.SeatAt(i) is not null && i != State.BankSeat;
            for (var s = 0; s < squareCount; s++)
            {
                var cursor = cursors[s * seatCount + i];
                cursor.Visible = shown && (int)pad!.Cursor == s;
                if (cursor.Visible)
                    cursor.Sprite = tokens[(int)State.SeatAt(i)!.Token];
            }
        }
    }

    /// <summary>
    /// The cast to a nullable int matters: without it, a seat with no pad would give 0, which is a
    /// real slot, instead of null.
    /// </summary>
    private int? PadSlot(int seat) =>
        session.Claims.Claims.Where(claim => claim.Value == seat).Select(claim => (int?)claim.Key).FirstOrDefault();
}
