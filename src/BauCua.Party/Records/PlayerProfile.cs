using System.Text.Json;
using System.Text.Json.Serialization;
using BauCua.Party.Table;

namespace BauCua.Party.Records;

/// <summary>A player kept between parties, so a family finds its balances again next Tết.</summary>
public sealed record PlayerProfile(string Name, Token Token, long Balance, int Rounds = 0, long BestBalance = 0, int Refills = 0)
{
    /// <summary>Fields a newer game wrote that this one does not know; written back unchanged.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }

    /// <summary>The profile after a party in which its seat ended as <paramref name="seat"/>.</summary>
    public PlayerProfile After(SeatState seat) => this with
    {
        Balance = seat.Balance,
        Rounds = Rounds + seat.Tally.Rounds,
        BestBalance = Math.Max(BestBalance, seat.Tally.BestBalance),
        Refills = Refills + seat.Tally.Refills,
    };
}
