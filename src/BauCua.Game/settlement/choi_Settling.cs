#pragma warning disable IDE1006, CS8981 // the table's names are the game's own vocabulary and stay as they are
namespace BauCua.Game;

public sealed partial class choi
{
    /// <summary>Called first by every opening of the bowl, before its banner starts: remembers what is on the table.</summary>
    internal void beginOpening() { }

    /// <summary>The last step of every generator that settles: credits the six returns.</summary>
    internal void settleTurn() { }

    /// <summary>The result banner, half a second after an opening.</summary>
    internal IEnumerator<Wait> tienlai() { yield break; }
}
