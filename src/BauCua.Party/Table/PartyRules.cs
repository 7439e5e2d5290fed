namespace BauCua.Party.Table;

/// <summary>The choices made at set-up that stay for the whole party.</summary>
/// <param name="PassBankEvery">A banking seat hands the bank on after this many rounds; 0 never by count.</param>
/// <param name="RefillAmount">What a seat at 0 receives when it takes a fresh balance.</param>
public sealed record PartyRules(int PassBankEvery = 0, long RefillAmount = PartyRules.FreshBalance)
{
    public const int MaxSeats = 6;
    public const long FreshBalance = 5000;

    /// <summary>The seat index of the house in commands and events: the house banks, unlimited.</summary>
    public const int House = -1;
}
