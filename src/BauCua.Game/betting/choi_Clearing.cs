namespace BauCua.Game.Table;

public sealed partial class choi
{
    /// <summary>Takes the turn off the table: chips, stakes, counters (to 1) and highlights. Never touches the balance.</summary>
    internal void hideTien()
    {
        HideAll(ivTienBau);
        Stakes.Clear();
        HideMisses();
        HideAll(ivTienCua);
        HideAll(ivTienTom);
        HideAll(ivTienCa);
        HideAll(ivTienGa);
        HideAll(ivTienNai);
        HideWins();
    }

    /// <summary>Hides only the miss and win highlights.</summary>
    internal void hideTien2()
    {
        HideMisses();
        HideWins();
    }

    private void HideMisses()
    {
        hutbau.Visible = false;
        huttom.Visible = false;
        hutcua.Visible = false;
        hutca.Visible = false;
        hutga.Visible = false;
        hutnai.Visible = false;
    }

    private void HideWins()
    {
        ivWinBau.Visible = false;
        ivWinCua.Visible = false;
        ivWinTom.Visible = false;
        ivWinCa.Visible = false;
        ivWinGa.Visible = false;
        ivWinNai.Visible = false;
    }

    private static void HideAll(IPicture[] slots)
    {
        foreach (IPicture slot in slots)
            slot.Visible = false;
    }
}
