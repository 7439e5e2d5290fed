using System.Globalization;
using System.Runtime.CompilerServices;
using BauCua.Game.Party.Network;
using BauCua.Game.Party.Play;
using BauCua.Game.Party.Setup;
using BauCua.Net.Joining;
using BauCua.Net.Protocol;
using BauCua.Party.Commands;
using BauCua.Party.Events;
using BauCua.Party.Input;
using BauCua.Party.Names;
using BauCua.Party.Records;
using BauCua.Party.Rolls;
using BauCua.Party.Table;

namespace BauCua.Game.Party;

/// <summary>
/// The family's evening, shared by the set-up screen, the table and the party's How to play: the kept players
/// and tallies, the party being played with its history, and which gamepad plays which seat. One per platform
/// store, as the stored values are, so a test's fresh host gets a fresh evening. Everything it changes goes to
/// the party file at once; a party left unsettled (a crash, leaving, quitting) gives every seat its stakes back
/// once, when the file is next read.
/// </summary>
internal sealed class PartySession
{
    private static readonly ConditionalWeakTable<ISettingsStore, PartySession> sessions = new();

    private readonly IPartyKeeper keeper;
    private readonly IDiceSource dice;
    private IReadOnlyList<PartyTally> tallies;
    private LocalTableLink? local;

    private PartySession(IPartyKeeper keeper, IDiceSource dice)
    {
        this.keeper = keeper;
        this.dice = dice;
        var data = keeper.Load();
        Profiles = new ProfileBook(data.Profiles);
        tallies = data.Tallies;
        Draft = new SetupDraft(Profiles);
        if (data.Current is { } current)
        {
            Resume(PartyTable.Restore(current, dice), new PartyHistory(data.History));
            Refunded = Table!.ReturnUnsettledStakes().Events.OfType<StakesReturned>().Any();
            Save();
        }
    }

    private static readonly ConditionalWeakTable<ISettingsStore, IPartyKeeper> keepers = new();

    /// <summary>
    /// Keeps the party file of the platform with this store in <paramref name="keeper"/>; without one the
    /// evening lives in memory. Set it before the platform's session is first asked for.
    /// </summary>
    public static void KeepIn(ISettingsStore store, IPartyKeeper keeper) => keepers.AddOrUpdate(store, keeper);

    /// <summary>The evening of this platform, read from the party file the first time.</summary>
    public static PartySession Of(IPlatform platform) =>
        sessions.GetValue(platform.Settings, store => new PartySession(
            keepers.TryGetValue(store, out var keeper) ? keeper : new MemoryPartyKeeper(),
            new FairDice(new PlatformDice(platform.Random))));

    /// <summary>A session over a given file and dice, for tests.</summary>
    internal static PartySession Over(IPartyKeeper keeper, IDiceSource dice) => new(keeper, dice);

    public ProfileBook Profiles { get; }

    public SetupDraft Draft { get; private set; }

    public IReadOnlyList<PartyTally> Tallies => tallies;

    /// <summary>The party being played, or null between parties.</summary>
    public PartyTable? Table { get; private set; }

    public PartyHistory History { get; private set; } = new();

    /// <summary>The table of the party last ended, whose chart can still be shown, until the next starts.</summary>
    public PartyTable? Ended { get; private set; }

    /// <summary>The tally of the party last ended, until the next starts.</summary>
    public PartyTally? LastTally { get; private set; }

    /// <summary>Whether reading the file gave back the stakes of a round left unopened.</summary>
    public bool Refunded { get; private set; }

    /// <summary>Which gamepad slot claimed which seat on the set-up screen.</summary>
    public PadClaims Claims { get; private set; } = new();

    /// <summary>The scene the party's How to play goes back to.</summary>
    public string HowPlayReturn { get; set; } = "Menu";

    /// <summary>Raised for every event of the party being played, after the session has followed it.</summary>
    public event Action<PartyEvent>? Changed;

    private static readonly ConditionalWeakTable<ISettingsStore, ISeatTokens> seatTokens = new();

    /// <summary>Keeps the seat tokens of network tables joined from the platform with this store in <paramref name="tokens"/>.</summary>
    public static void KeepSeatTokensIn(ISettingsStore store, ISeatTokens tokens) => seatTokens.AddOrUpdate(store, tokens);

    /// <summary>Where a joined table's seat token is kept, so a rejoin after a drop gets the seat back.</summary>
    public static ISeatTokens SeatTokensOf(IPlatform platform) =>
        seatTokens.GetValue(platform.Settings, _ => new MemorySeatTokens());

    /// <summary>The table played over the network from this computer, hosted or joined; null when none is.</summary>
    public INetworkTable? Network { get; private set; }

    /// <summary>The id of what the menu says about the network table just ended (the host left, …), or null.</summary>
    public string? NetworkWord { get; private set; }

    /// <summary>The menu's word about the network table just ended, once.</summary>
    public string? TakeNetworkWord()
    {
        var word = NetworkWord;
        NetworkWord = null;
        return word;
    }

    /// <summary>The table the party screens show: the network one while it is played, else this computer's.</summary>
    public ITableLink? Link => (ITableLink?)Network ?? (Table is null ? null : local ??= new LocalTableLink(this));

    /// <summary>The rounds of the table shown, for the chart.</summary>
    public PartyHistory ShownHistory => Network?.History ?? History;

    private static readonly ConditionalWeakTable<ISettingsStore, StrongBox<int>> hostPorts = new();

    /// <summary>
    /// Hosts the network tables of the platform with this store on <paramref name="port"/> (0: any free port), and
    /// looks for tables on it.
    /// </summary>
    public static void HostOn(ISettingsStore store, int port) => hostPorts.AddOrUpdate(store, new StrongBox<int>(port));

    /// <summary>The UDP port this platform hosts its network tables on and looks for them on.</summary>
    public static int HostPortOf(IPlatform platform) =>
        hostPorts.TryGetValue(platform.Settings, out var port) ? port.Value : ProtocolInfo.DefaultPort;

    /// <summary>Hosts the draft's players on the network; false when the port cannot be had.</summary>
    public bool Host(SetupDraft draft, int port)
    {
        KeepNewProfiles(draft);
        var atOpen = draft.Seats.Select(seat => PlayerNames.Check(seat.Name.Text, out var name) == Refusal.None ? Profiles.Find(name) : null)
            .OfType<PlayerProfile>().ToList();
        var hosted = HostedTable.Open(draft, port, (state, here, closed) => KeepBalances(atOpen, state, here, closed));
        if (hosted is null)
            return false;
        Play(hosted);
        return true;
    }

    /// <summary>Plays a table over the network (a seat the join screen took); one at a time.</summary>
    public void Play(INetworkTable table)
    {
        LeaveNetwork();
        Network = table;
    }

    /// <summary>
    /// Leaves the network table: a joined seat leaves, a hosted table closes with every unsettled stake back.
    /// <paramref name="word"/> is the id of what the menu says about it next.
    /// </summary>
    public void LeaveNetwork(string? word = null)
    {
        NetworkWord = word ?? NetworkWord;
        var table = Network;
        Network = null;
        table?.Dispose();
    }

    /// <summary>Seats the draft's players, new ones kept as profiles, and starts the party.</summary>
    public PartyTable Begin(SetupDraft draft)
    {
        if (Table is not null)
            End(DateTime.Now);
        var table = new PartyTable(new PartyRules(draft.PassEvery), dice);
        KeepNewProfiles(draft);
        for (var i = 0; i < draft.Seats.Count; i++)
        {
            var seat = draft.Seats[i];
            PlayerNames.Check(seat.Name.Text, out var name);
            var seated = table.Execute(new SeatPlayer(i, name, seat.Token, draft.BalanceOf(i)));
            if (!seated.Accepted)
                throw new InvalidOperationException($"seat {i} ({name}) refused: {seated.Refusal}");
        }
        if (draft.Banker != PartyRules.House)
            table.Execute(new ChooseBanker(draft.Banker));
        var history = new PartyHistory();
        history.Start(table.State);
        LastTally = null;
        Ended = null;
        Refunded = false;
        Resume(table, history);
        Save();
        return table;
    }

    /// <summary>Runs a command on the party being played.</summary>
    public CommandResult Execute(PartyCommand command) =>
        Table?.Execute(command) ?? CommandResult.Refused(Refusal.WrongPhase);

    /// <summary>
    /// Ends the party: an unsettled round's stakes go back, every player's profile takes its balance and
    /// figures, and the tally joins the last ones kept.
    /// </summary>
    public PartyTally? End(DateTime when)
    {
        if (Table is not { } table)
            return null;
        table.ReturnUnsettledStakes();
        foreach (var seat in table.State.Seats.OfType<SeatState>())
        {
            if (Profiles.Find(seat.Name) is { } profile)
                Profiles.Update(profile.After(seat) with { Token = seat.Token });
        }
        var tally = PartyTally.From(table.State, when.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));
        tallies = TallyArchive.Add(tallies, tally);
        table.Changed -= Follow;
        Table = null;
        Ended = table;
        LastTally = tally;
        Claims = new PadClaims();
        Draft = new SetupDraft(Profiles);
        Save();
        return tally;
    }

    /// <summary>
    /// The players leave the table (to the menu, or the game quits): the stakes of a round not opened go back
    /// now; the party itself goes on at the next visit.
    /// </summary>
    public void Leave() => Table?.ReturnUnsettledStakes();

    private void KeepNewProfiles(SetupDraft draft)
    {
        foreach (var seat in draft.Seats)
        {
            PlayerNames.Check(seat.Name.Text, out var name);
            if (Profiles.Find(name) is null)
                Profiles.Add(name, seat.Token);
        }
    }

    // The players of this computer at a hosted table keep in their profiles what they have, stakes in play
    // counted back as a crash would give them, after every change. Each time starts again from the profiles
    // as they were when the table opened, so the evening's rounds are counted into them once.
    private void KeepBalances(IReadOnlyList<PlayerProfile> atOpen, PartyState state, IReadOnlyCollection<int> here, bool closed)
    {
        foreach (var seat in here.Select(state.SeatAt).OfType<SeatState>())
        {
            if (atOpen.FirstOrDefault(profile => PlayerNames.Same(profile.Name, seat.Name)) is { } profile)
                Profiles.Update(profile.After(seat) with { Balance = seat.Balance + seat.Staked, Token = seat.Token });
        }
        if (closed)
            Draft = new SetupDraft(Profiles);
        Save();
    }

    /// <summary>Writes the party file as things stand.</summary>
    public void Save() => keeper.Save(new PartyFileData([.. Profiles.Profiles], tallies, Table?.State.Snapshot(), Table is null ? [] : [.. History.Rounds]));

    private void Resume(PartyTable table, PartyHistory history)
    {
        Table = table;
        History = history;
        table.Changed += Follow;
    }

    private void Follow(PartyEvent change)
    {
        History.Follow(change, Table!.State);
        Save();
        Changed?.Invoke(change);
    }

    /// <summary>The platform's random source as the party's dice read it.</summary>
    private sealed class PlatformDice(IRandom random) : IPartyRandom
    {
        public int Range(int minInclusive, int maxExclusive) => random.Range(minInclusive, maxExclusive);
    }
}
