using BauCua.Party.Commands;
using BauCua.Party.Names;
using BauCua.Party.Records;
using BauCua.Party.Table;

namespace BauCua.Game.Party.Setup;

/// <summary>One seat being set up: the name as typed so far and the token chosen.</summary>
internal sealed class DraftSeat(Token token)
{
    public NameField Name { get; } = new();

    public Token Token { get; set; } = token;
}

/// <summary>
/// The table being set up, before anyone sits: two to six seats, the banker and how often the bank passes.
/// Every name is judged by the party's name rules and against the other seats; a name that is a kept
/// player's is that player, who brings their balance.
/// </summary>
internal sealed class SetupDraft(ProfileBook profiles)
{
    public const int MinSeats = 2;

    /// <summary>The choices of "pass the bank every N rounds"; 0 passes only when the banker hands it on.</summary>
    public static readonly IReadOnlyList<int> PassChoices = [0, 1, 2, 3, 5, 10];

    private readonly List<DraftSeat> seats = [];

    public IReadOnlyList<DraftSeat> Seats => seats;

    public ProfileBook Profiles { get; } = profiles;

    /// <summary>The seat that banks, as a place in <see cref="Seats"/>, or <see cref="PartyRules.House"/>.</summary>
    public int Banker { get; private set; } = PartyRules.House;

    public int PassEvery { get; private set; }

    /// <summary>Adds an empty seat with the first token nobody has; false when the table is full.</summary>
    public bool Add()
    {
        if (seats.Count >= PartyRules.MaxSeats)
            return false;
        seats.Add(new DraftSeat(FreeToken(Token.RedCircle)));
        return true;
    }

    /// <summary>Adds a seat for a name, with its kept token when that is free; false when the table is full.</summary>
    public bool Add(string name)
    {
        if (!Add())
            return false;
        var seat = seats[^1];
        seat.Name.Set(name);
        if (Profiles.Find(name) is { } kept && !TokenTaken(kept.Token, seat))
            seat.Token = kept.Token;
        return true;
    }

    public void Remove(int index)
    {
        seats.RemoveAt(index);
        if (Banker == index)
            Banker = PartyRules.House;
        else if (Banker > index)
            Banker--;
    }

    /// <summary>Gives the seat the next token in order that no other seat has.</summary>
    public void NextToken(int index)
    {
        var seat = seats[index];
        seat.Token = FreeToken((Token)(((int)seat.Token + 1) % Tokens.Count), seat);
    }

    /// <summary>The house, then each seat in turn, then the house again.</summary>
    public void NextBanker() => Banker = Banker + 1 >= seats.Count ? PartyRules.House : Banker + 1;

    public void ChooseBanker(int index) => Banker = index;

    public void NextPassEvery()
    {
        var at = PassChoices.ToList().IndexOf(PassEvery);
        PassEvery = PassChoices[(at + 1) % PassChoices.Count];
    }

    public void SetPassEvery(int rounds) => PassEvery = rounds;

    /// <summary>What is wrong with the seat's name, or <see cref="Refusal.None"/>.</summary>
    public Refusal Problem(int index)
    {
        var seat = seats[index];
        var named = PlayerNames.Check(seat.Name.Text, out var kept);
        if (named != Refusal.None)
            return named;
        for (var other = 0; other < seats.Count; other++)
        {
            if (other != index && PlayerNames.Check(seats[other].Name.Text, out var otherName) == Refusal.None
                && PlayerNames.Same(kept, otherName))
                return Refusal.NameTaken;
        }
        return TokenTaken(seat.Token, seat) ? Refusal.TokenTaken : Refusal.None;
    }

    /// <summary>The balance the seat sits down with: its kept player's, else a fresh one.</summary>
    public long BalanceOf(int index) => Profiles.Find(seats[index].Name.Text)?.Balance ?? PartyRules.FreshBalance;

    /// <summary>Whether the table can start: enough seats and every name and token good.</summary>
    public bool Ready => seats.Count >= MinSeats && Enumerable.Range(0, seats.Count).All(i => Problem(i) == Refusal.None);

    private bool TokenTaken(Token token, DraftSeat? self = null) => seats.Exists(other => other != self && other.Token == token);

    private Token FreeToken(Token from, DraftSeat? self = null)
    {
        for (var step = 0; step < Tokens.Count; step++)
        {
            var token = (Token)(((int)from + step) % Tokens.Count);
            if (!TokenTaken(token, self))
                return token;
        }
        return from;
    }
}
