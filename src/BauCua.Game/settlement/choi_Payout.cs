#pragma warning disable IDE1006, CS8981 // the table's names are the game's own vocabulary and stay as they are
namespace BauCua.Game;

public sealed partial class choi
{
    internal void checkResuilt(int symbol, int stake) { }
    internal void checkResuilt1(int symbol, int stake) { }
    internal void checkResuilt2(int symbol, int stake) { }
    internal void checkResuilt3(int symbol, int stake) { }
    internal void checkResuilt4(int symbol, int stake) { }
    internal void checkResuilt5(int symbol, int stake) { }
}
