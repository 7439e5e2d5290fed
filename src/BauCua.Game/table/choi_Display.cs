namespace BauCua.Game.Table;

public sealed partial class choi
{
    internal const string BalanceSuffix = "K";

    /// <summary>Writes the balance label: the balance in decimal and the unit suffix.</summary>
    internal void ShowBalance() => txtScore.ShowAmount(new Amount("", balance, BalanceSuffix));
}
