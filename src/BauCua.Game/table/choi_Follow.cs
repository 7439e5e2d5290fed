using BauCua.Game.Scores;

namespace BauCua.Game.Table;

// What the table shows of its own state, followed once a frame: each square's stake, the chips the balance
// can pay for, and what to do once the balance is empty. Each is written only when it changes.
public sealed partial class choi
{
    /// <summary>The amount staked on each square, by symbol id, beside its chips; empty while nothing is.</summary>
    [ExactCount(6)] public ITextLabel[] txtStakes = [];

    /// <summary>The chip buttons in the order of their frames, 1k to 500k; a chip the balance cannot pay for is dimmed.</summary>
    [ExactCount(9)] public IButton[] chipButtons = [];

    /// <summary>Says how to start again with the starting balance, with a button that does it; shown while nothing is left to play with.</summary>
    public ISceneObject emptyBalance = null!;

    private readonly int[] shownStakes = [-1, -1, -1, -1, -1, -1];
    private int dimmedAt = -1;
    private bool dimmedOnce;

    private void FollowTable()
    {
        for (int symbol = 0; symbol < shownStakes.Length; symbol++)
            ShowStake(symbol, Stakes.StakeOn(symbol));
        if (!dimmedOnce || balance != dimmedAt)
        {
            dimmedOnce = true;
            dimmedAt = balance;
            // Still pressable: what a press does is the rules' to decide.
            for (int i = 0; i < chipButtons.Length; i++)
                chipButtons[i].Dimmed = balance < frameOrder[i];
        }
        emptyBalance.Visible = balance < 1 && StakesInPlay() == 0;
    }

    private void ShowStake(int symbol, int stake)
    {
        if (shownStakes[symbol] == stake)
            return;
        shownStakes[symbol] = stake;
        // Kept as an amount: its text is made only when drawn.
        if (stake == 0)
            txtStakes[symbol].Text = "";
        else
            txtStakes[symbol].ShowAmount(Unsigned(stake));
    }

    /// <summary>Bound to the empty balance's button: a new table, which starts with the starting balance, as leaving for the menu and coming back does.</summary>
    public void NewTable() => Platform.Scenes.LoadScene(Menu.menu.TableScene);

    /// <summary>The session's course hears the balance of every table start and every opening, whichever screen is open later.</summary>
    private void ObserveSession() => SessionRecord.Observe(balance);
}
