using BauCua.Party.Events;

namespace BauCua.Party.Table;

/// <summary>
/// Everything a view needs to draw the table. The table's own state and every client's copy change only by
/// <see cref="Apply"/>, one event after another, so a copy fed the same events is the same table.
/// </summary>
public sealed partial class PartyState
{
    private readonly SeatState?[] seats = new SeatState?[PartyRules.MaxSeats];
    private readonly long[] stakesPerSquare = new long[Squares.Count];

    public PartyState(PartyRules rules) => Rules = rules;

    public PartyRules Rules { get; }

    /// <summary>The seats by place; null where nobody sits.</summary>
    public IReadOnlyList<SeatState?> Seats => seats;

    /// <summary>The banking seat, or <see cref="PartyRules.House"/>.</summary>
    public int BankSeat { get; private set; } = PartyRules.House;

    public bool HouseBanks => BankSeat == PartyRules.House;

    public Phase Phase { get; private set; } = Phase.Staking;

    /// <summary>The round being played (or just opened), from 1.</summary>
    public int Round { get; private set; } = 1;

    /// <summary>Rounds opened since the bank last changed hands.</summary>
    public int RoundsWithBank { get; private set; }

    /// <summary>The house's net over the party (0 while a seat banks).</summary>
    public long HouseNet { get; private set; }

    /// <summary>The dice of the last opening, null before the first.</summary>
    public Dice? LastDice { get; private set; }

    /// <summary>The number of the last event applied (0 before any).</summary>
    public long LastEvent { get; private set; }

    /// <summary>
    /// All money that came to the table: balances brought by seated players and refills, less balances taken
    /// away. The seats' balances, the stakes on the table and the house's net always add up to it.
    /// </summary>
    public long MoneyIn { get; private set; }

    /// <summary>Every seat's stakes added up, square by square.</summary>
    public ReadOnlySpan<long> StakesPerSquare => stakesPerSquare;

    public long TotalStaked
    {
        get
        {
            long total = 0;
            foreach (var stake in stakesPerSquare)
                total += stake;
            return total;
        }
    }

    /// <summary>The seat at <paramref name="index"/>, or null when the index is off the table or nobody sits there.</summary>
    public SeatState? SeatAt(int index) => (uint)index < PartyRules.MaxSeats ? seats[index] : null;

    /// <summary>The banking seat, or null while the house banks.</summary>
    public SeatState? Banker => SeatAt(BankSeat);

    /// <summary>
    /// Applies the next event. An event whose number is not the next one is refused with an exception: a view
    /// that missed one asks its host for a snapshot.
    /// </summary>
    public void Apply(PartyEvent change)
    {
        if (change.Number != LastEvent + 1)
            throw new InvalidOperationException($"Event {change.Number} cannot follow event {LastEvent}.");
        switch (change)
        {
            case SeatTaken taken:
                seats[taken.Seat] = new SeatState(taken.Seat, taken.Name, taken.Token, taken.Balance);
                MoneyIn += taken.Balance;
                break;
            case SeatLeft left:
                seats[left.Seat] = null;
                MoneyIn -= left.Balance;
                break;
            case StakePlaced stake:
                var staking = seats[stake.Seat]!;
                staking.Balance -= stake.Amount;
                staking.AddStake(stake.Square, stake.Amount);
                stakesPerSquare[(int)stake.Square] += stake.Amount;
                break;
            case StakesReturned returned:
                ReturnStakes(seats[returned.Seat]!, returned.Square);
                break;
            case BowlShaken:
                Phase = Phase.Shaken;
                break;
            case BowlOpened opened:
                Settle(opened);
                break;
            case RoundStarted started:
                Phase = Phase.Staking;
                Round = started.Round;
                break;
            case BankPassed passed:
                BankSeat = passed.To;
                RoundsWithBank = 0;
                break;
            case AwayChanged away:
                seats[away.Seat]!.Away = away.Away;
                break;
            case Refilled refill:
                var refilled = seats[refill.Seat]!;
                refilled.Balance += refill.Amount;
                refilled.Tally = refilled.Tally with
                {
                    Refills = refilled.Tally.Refills + 1,
                    BestBalance = Math.Max(refilled.Tally.BestBalance, refilled.Balance),
                };
                MoneyIn += refill.Amount;
                break;
            default:
                throw new ArgumentException($"Unknown event {change.GetType().Name}.", nameof(change));
        }
        LastEvent = change.Number;
    }

    private void ReturnStakes(SeatState seat, Square? square)
    {
        for (int i = 0; i < Squares.Count; i++)
            if (square is null || (int)square == i)
                stakesPerSquare[i] -= seat.StakeOn((Square)i);
        seat.Balance += seat.ClearStakes(square);
    }

    private void Settle(BowlOpened opened)
    {
        foreach (var line in opened.Seats)
        {
            var seat = seats[line.Seat]!;
            seat.ClearStakes(null);
            seat.Balance += line.Paid;
            var tally = seat.Tally;
            seat.Tally = tally with
            {
                Rounds = tally.Rounds + 1,
                TotalStaked = tally.TotalStaked + line.Staked,
                Net = tally.Net + line.Net,
                BiggestWin = Math.Max(tally.BiggestWin, line.Net),
                BestBalance = Math.Max(tally.BestBalance, seat.Balance),
            };
        }
        Array.Clear(stakesPerSquare);
        if (SeatAt(opened.BankSeat) is { } banker)
        {
            banker.Balance += opened.BankerNet;
            banker.Tally = banker.Tally with
            {
                BankNet = banker.Tally.BankNet + opened.BankerNet,
                BestBalance = Math.Max(banker.Tally.BestBalance, banker.Balance),
            };
        }
        else
            HouseNet += opened.BankerNet;
        Phase = Phase.Opened;
        LastDice = opened.Dice;
        RoundsWithBank++;
    }
}
