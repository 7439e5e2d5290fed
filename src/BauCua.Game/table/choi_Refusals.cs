using BauCua.Game.Texts;

namespace BauCua.Game.Table;

public sealed partial class choi
{
    /// <summary>How long a refused stake click holds: its sequence's wait, and its word over the table.</summary>
    internal const double RefusalSeconds = 1;

    /// <summary>Says over the table, for the refusal's second, why a stake click placed nothing.</summary>
    private void SayRefused(string messageId) => ShowNotice(messageId, RefusalSeconds);

    // The click was refused before it opened the stake: nothing to spend, or the gourd locked.
    private void SayRefusedAtEntry() =>
        SayRefused(balance < 1 ? MessageIds.RefusalBalanceEmpty : MessageIds.RefusalBauLocked);

    // The chip check: no chip in hand, or one the balance cannot pay for.
    private void SayRefusedChip(bool chipChosen) =>
        SayRefused(chipChosen ? MessageIds.RefusalChipOverBalance : MessageIds.RefusalNoChip);

    // Past the square's last slot; the gourd with the 1k chip starts its stack again on the next click.
    private void SayRefusedFull(bool startsAgain) =>
        SayRefused(startsAgain ? MessageIds.RefusalBauAgain : MessageIds.RefusalSquareFull);
}
