namespace BauCua.Game.Table;

public sealed partial class choi
{
    /// <summary>Command texts in command-index order; the scene's buttons pass exactly these.</summary>
    private static readonly string[] commandKeys =
        ["amnhac", "xoc", "baucua", "tomca", "ganai", "bau", "cua", "tom", "ca", "ga", "nai", "exit"];

    /// <summary>One press action per command index, made when the scene binds its first button to a command.</summary>
    private Action[]? commandActions;

    /// <summary>Bound to the table's buttons: runs the command named by the text, ignores any other text.</summary>
    public void click(string? command)
    {
        if (command is null)
            return;
        commandTable ??= BuildCommandTable();
        if (commandTable.TryGetValue(command, out int index))
            RunCommand(index);
    }

    /// <summary>
    /// The scene's buttons bound to <see cref="click"/> with a command text run its command straight away, looked
    /// up once here; an absent text runs <see cref="click"/> as it is, an unknown one nothing.
    /// </summary>
    public Action? BindCommand(string method, string? arg)
    {
        if (method != nameof(click))
            return null;
        if (arg is null)
            return () => click(null);
        commandTable ??= BuildCommandTable();
        if (!commandTable.TryGetValue(arg, out int index))
            return static () => { };
        commandActions ??= MakeCommandActions();
        return commandActions[index];
    }

    private Action[] MakeCommandActions()
    {
        var actions = new Action[commandKeys.Length];
        for (int i = 0; i < actions.Length; i++)
        {
            int index = i;
            actions[i] = () => RunCommand(index);
        }
        return actions;
    }

    private void RunCommand(int index)
    {
        // While a cancel's clearing is pending, nothing may stake or open on top of the refunded chips.
        if (Stakes.CancelPending && index is >= 1 and <= 10)
            return;

        switch (index)
        {
            case 0: ToggleMusic(); break;
            case 1: ShakeOrOpen(); break;
            case 2: OpenBauCua(); break;
            case 3: OpenTomCa(); break;
            case 4: OpenGaNai(); break;
            case 5: placeStake(Bau); break;
            case 6: placeStake(Cua); break;
            case 7: placeStake(Tom); break;
            case 8: placeStake(Ca); break;
            case 9: placeStake(Ga); break;
            case 10: placeStake(Nai); break;
            case 11: Quit(); break;
        }
    }

    private static Dictionary<string, int> BuildCommandTable()
    {
        var table = new Dictionary<string, int>(commandKeys.Length, StringComparer.Ordinal);
        for (int i = 0; i < commandKeys.Length; i++)
            table.Add(commandKeys[i], i);
        return table;
    }

    private void ToggleMusic()
    {
        Switches.ToggleMusic();
        if (Switches.MusicOn)
        {
            nhacnen.Play();
            btnnhac.Sprite = sound[1];
        }
        else
        {
            nhacnen.Stop();
            btnnhac.Sprite = sound[0];
        }
    }

    // The balance is stored by the quit notification, not here; with stakes in play the player is asked first.
    private void Quit() => AskToLeave(quit: true);
}
