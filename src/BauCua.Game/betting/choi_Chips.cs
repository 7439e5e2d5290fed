#pragma warning disable IDE1006, CS8981 // the table's names are the game's own vocabulary and stay as they are
namespace BauCua.Game;

public sealed partial class choi
{
    public void betTien1k() { }
    public void betTien2k() { }
    public void betTien5k() { }
    public void betTien10k() { }
    public void betTien20k() { }
    public void betTien50k() { }
    public void betTien100k() { }
    public void betTien200k() { }
    public void betTien500k() { }
}
