namespace BauCua.Game.Table;

public sealed partial class choi
{
    /// <summary>Toggles operator mode; only a launch with explicit operator rights may use it.</summary>
    public void mobien()
    {
        if (!Platform.Application.OperatorAllowed)
            return;
        Switches.ToggleOperatorMode();
        ShowPairCaption();
    }

    public void moCT() => Switches.ToggleSecond();

    /// <summary>Closes the result banner.</summary>
    public void tatbang() => bangwin.Visible = false;

    public void khongco()
    {
    }

    internal void showRules()
    {
        btnbaucua.Visible = true;
        btntomca.Visible = true;
        btnganai.Visible = true;
    }

    internal void hideRules()
    {
        btnbaucua.Visible = false;
        btntomca.Visible = false;
        btnganai.Visible = false;
    }
}
