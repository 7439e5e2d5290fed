namespace BauCua.Game.Table;

#pragma warning disable CS8981 // the game's own names
public sealed partial class choi
#pragma warning restore CS8981
{
    /// <summary>Toggles operator mode; only a launch with explicit operator rights may use it.</summary>
#pragma warning disable IDE1006 // the game's own names
    public void mobien()
#pragma warning restore IDE1006
    {
        if (!Platform.Application.OperatorAllowed)
            return;
        Switches.ToggleOperatorMode();
        ShowPairCaption();
    }

#pragma warning disable IDE1006 // the game's own names
    public void moCT() => Switches.ToggleSecond();

    /// <summary>Closes the result banner.</summary>
    public void tatbang() => bangwin.Visible = false;

    public void khongco()
#pragma warning restore IDE1006
    {
    }

#pragma warning disable IDE1006 // the game's own names
    internal void showRules()
#pragma warning restore IDE1006
    {
        btnbaucua.Visible = true;
        btntomca.Visible = true;
        btnganai.Visible = true;
    }

#pragma warning disable IDE1006 // the game's own names
    internal void hideRules()
#pragma warning restore IDE1006
    {
        btnbaucua.Visible = false;
        btntomca.Visible = false;
        btnganai.Visible = false;
    }
}
