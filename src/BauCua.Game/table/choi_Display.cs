namespace BauCua.Game.Table;

#pragma warning disable CS8981 // the game's own names
public sealed partial class choi
#pragma warning restore CS8981
{
    internal const string BalanceSuffix = "K";

    /// <summary>Writes the balance label: the balance in decimal and the unit suffix.</summary>
    internal void ShowBalance() => txtScore.ShowAmount(new Amount("", balance, BalanceSuffix));
}
