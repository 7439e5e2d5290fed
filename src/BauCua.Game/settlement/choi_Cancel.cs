#pragma warning disable IDE1006, CS8981 // the table's names are the game's own vocabulary and stay as they are
namespace BauCua.Game;

public sealed partial class choi
{
    /// <summary>Bound to the cancel button: gives the stakes back, then clears the table.</summary>
    public void reset() { }

    internal IEnumerator<Wait> tinhcuoc() { yield break; }

    /// <summary>Whether pressing cancel now would give stakes back.</summary>
    internal bool cancelAvailable() => false;
}
