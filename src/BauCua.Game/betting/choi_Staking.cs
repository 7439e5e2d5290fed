#pragma warning disable IDE1006, CS8981 // the table's names are the game's own vocabulary and stay as they are
namespace BauCua.Game;

public sealed partial class choi
{
    /// <summary>One stake click on a symbol with the selected chip.</summary>
    internal void placeStake(int symbol) { }
}
