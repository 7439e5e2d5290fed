#pragma warning disable IDE1006, CS8981 // the table's names are the game's own vocabulary and stay as they are
namespace BauCua.Game;

public sealed partial class choi
{
    /// <summary>Shakes the bowl when it is not ready to be opened, opens it when it is.</summary>
    internal void ShakeOrOpen() { }

    internal void OpenBauCua() { }

    internal void OpenTomCa() { }

    internal void OpenGaNai() { }
}
