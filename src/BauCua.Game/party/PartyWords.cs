using BauCua.Party.Commands;

namespace BauCua.Game.Party;

/// <summary>The catalogue words of the party screens that the code writes itself.</summary>
internal static class PartyWords
{
    public const string NameSlot = "{name}";
    public const string CountSlot = "{n}";
    public const string AmountSlot = "{amount}";

    private static readonly Dictionary<Refusal, string> refusals = Enum.GetValues<Refusal>()
        .Where(refusal => refusal != Refusal.None)
        .ToDictionary(refusal => refusal, refusal => "refusal.party." + char.ToLowerInvariant(refusal.ToString()[0]) + refusal.ToString()[1..]);

    /// <summary>The message id that says why a command was refused; every refusal has one in every catalogue.</summary>
    public static string IdOf(Refusal refusal) => refusals[refusal];

    /// <summary>Every refusal's id, for the check that the catalogues hold them.</summary>
    public static IEnumerable<string> RefusalIds => refusals.Values;

    /// <summary>A message with its slots filled.</summary>
    public static string Fill(this IPlatform platform, string id, params (string Slot, string Value)[] slots)
    {
        var text = platform.Messages.Text(id);
        foreach (var (slot, value) in slots)
            text = text.Replace(slot, value, StringComparison.Ordinal);
        return text;
    }

    /// <summary>An amount as the table shows balances, with the "K" of the solo table.</summary>
    public static string Money(long amount, bool plus = false) => new Amount("", amount, "K", plus).ToString();
}
