#pragma warning disable IDE1006, CS8981 // the table's names are the game's own vocabulary and stay as they are
namespace BauCua.Game.Table;

public sealed partial class choi
{
    /// <summary>Takes the turn off the table: chips, stakes, counters (to 1) and highlights. Never touches the balance.</summary>
    internal void hideTien()
    {
        hideAll(ivTienBau);
        betBau = betCua = betTom = betCa = betGa = betNai = 0;
        chipsBau = chipsCua = chipsTom = chipsCa = chipsGa = chipsNai = 1;
        hideMisses();
        hideAll(ivTienCua);
        hideAll(ivTienTom);
        hideAll(ivTienCa);
        hideAll(ivTienGa);
        hideAll(ivTienNai);
        hideWins();
    }

    /// <summary>Hides only the miss and win highlights.</summary>
    internal void hideTien2()
    {
        hideMisses();
        hideWins();
    }

    private void hideMisses()
    {
        hutbau.Visible = false;
        huttom.Visible = false;
        hutcua.Visible = false;
        hutca.Visible = false;
        hutga.Visible = false;
        hutnai.Visible = false;
    }

    private void hideWins()
    {
        ivWinBau.Visible = false;
        ivWinCua.Visible = false;
        ivWinTom.Visible = false;
        ivWinCa.Visible = false;
        ivWinGa.Visible = false;
        ivWinNai.Visible = false;
    }

    private static void hideAll(IPicture[] slots)
    {
        foreach (IPicture slot in slots)
            slot.Visible = false;
    }
}
