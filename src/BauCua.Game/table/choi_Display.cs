#pragma warning disable IDE1006, CS8981 // the table's names are the game's own vocabulary and stay as they are
namespace BauCua.Game.Table;

public sealed partial class choi
{
    internal const string BalanceSuffix = "K";

    /// <summary>Writes the balance label: the balance in decimal and the unit suffix.</summary>
    internal void showBalance() => txtScore.Text = AmountText.Of("", balance, BalanceSuffix);
}
