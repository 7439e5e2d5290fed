using BauCua.Party.Commands;
using BauCua.Party.Events;
using BauCua.Party.Rolls;

namespace BauCua.Party.Table;

/// <summary>
/// The party table's rules: takes commands, refuses them with a reason or turns them into events, and applies
/// those events to its <see cref="State"/>. Given the same dice, the same commands make the same events.
/// </summary>
public sealed partial class PartyTable
{
    private readonly IDiceSource dice;
    // The events of the command being carried out; handed out as an array of their own.
    private readonly List<PartyEvent> pending = [];

    public PartyTable(PartyRules rules, IDiceSource dice)
        : this(new PartyState(rules), dice)
    {
    }

    private PartyTable(PartyState state, IDiceSource dice)
    {
        State = state;
        this.dice = dice;
    }

    /// <summary>A table that goes on from a snapshot (a saved party); see <see cref="ReturnUnsettledStakes"/>.</summary>
    public static PartyTable Restore(PartySnapshot snapshot, IDiceSource dice) => new(PartyState.FromSnapshot(snapshot), dice);

    public PartyState State { get; }

    /// <summary>Raised for every event, in order, after it is applied.</summary>
    public event Action<PartyEvent>? Changed;

    /// <summary>Carries out <paramref name="command"/> as the host, which may act for every seat and the house.</summary>
    public CommandResult Execute(PartyCommand command) => Execute(command, Actor.Host);

    /// <summary>Carries out <paramref name="command"/> for <paramref name="actor"/>; a refused command changes nothing.</summary>
    public CommandResult Execute(PartyCommand command, Actor actor)
    {
        var refusal = command switch
        {
            SeatPlayer seat => DoSeat(seat, actor),
            Unseat unseat => DoUnseat(unseat, actor),
            PlaceStake stake => DoStake(stake, actor),
            TakeBack back => DoTakeBack(back, actor),
            Shake shake => DoShake(shake, actor),
            Open open => DoOpen(open, actor),
            PassBank pass => DoPassBank(pass, actor),
            ChooseBanker choose => DoChooseBanker(choose, actor),
            SetAway away => DoSetAway(away, actor),
            Refill refill => DoRefill(refill, actor),
            _ => throw new ArgumentException($"Unknown command {command.GetType().Name}.", nameof(command)),
        };
        return Finish(refusal);
    }

    /// <summary>
    /// Gives every seat back its stakes of a round that was never settled (after a crash, leaving or quitting)
    /// and opens staking again. Stakes come back once: the returned amounts are off the table afterwards.
    /// </summary>
    public CommandResult ReturnUnsettledStakes()
    {
        if (State.Phase != Phase.Opened)
            SetDown(ReturnReason.Recovered);
        return Finish(Refusal.None);
    }

    private CommandResult Finish(Refusal refusal)
    {
        if (pending.Count == 0)
            return new CommandResult(refusal, []);
        PartyEvent[] events = [.. pending];
        pending.Clear();
        return new CommandResult(refusal, events);
    }

    private void Emit(PartyEvent change)
    {
        State.Apply(change);
        pending.Add(change);
        Changed?.Invoke(change);
    }

    private long Next => State.LastEvent + 1;
}
