namespace BauCua.Game.Table;

#pragma warning disable CS8981 // the game's own names
public sealed partial class choi
#pragma warning restore CS8981
{
    /// <summary>Takes the turn off the table: chips, stakes, counters (to 1) and highlights. Never touches the balance.</summary>
#pragma warning disable IDE1006 // the game's own names
    internal void hideTien()
#pragma warning restore IDE1006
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
#pragma warning disable IDE1006 // the game's own names
    internal void hideTien2()
#pragma warning restore IDE1006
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
