using BauCua.Game.Texts;

namespace BauCua.Game.Table;

// Leaving with stakes on a turn never opened asks once: leave and take them back, or stay. Escape, the exit
// button, Ctrl+Q and the window's close button all come here; with nothing staked the table is left at once.
public sealed partial class choi
{
    /// <summary>The question asked before leaving with stakes in play: a modal panel with Leave and Stay.</summary>
    public ISceneObject leaveAsk = null!;

    /// <summary>The question, with the amount that comes back.</summary>
    public ITextLabel txtLeaveAsk = null!;

    // Whether leaving, once agreed, quits the game rather than going back to the menu.
    private bool quitOnLeave;

    /// <summary>Whether the question is showing.</summary>
    internal bool AskingToLeave => leaveAsk.Visible;

    /// <summary>Bound to the question's Leave button: gives the stakes back and leaves as asked.</summary>
    public void LeaveConfirmed() => Leave(quitOnLeave);

    /// <summary>Bound to the question's Stay button (and Escape): the table plays on as it was.</summary>
    public void LeaveCancelled() => leaveAsk.Visible = false;

    /// <summary>Ctrl+Q or the window's close button: held to ask while stakes are in play; asked again, it quits.</summary>
    public override bool HoldsQuit()
    {
        if (StakesInPlay() == 0 || AskingToLeave)
            return false;
        AskToLeave(quit: true);
        return true;
    }

    private void AskToLeave(bool quit)
    {
        int inPlay = StakesInPlay();
        if (inPlay == 0)
        {
            Leave(quit);
            return;
        }
        quitOnLeave = quit;
        WriteLeaveQuestion();
        leaveAsk.Visible = true;
    }

    private void WriteLeaveQuestion() =>
        txtLeaveAsk.Text = Platform.Text(MessageIds.LeaveAsk, MessageIds.AmountSlot, AmountOf(StakesInPlay()));

    // The stakes come back as the scene ends or the game quits (LeaveTable), which also notes them for the menu.
    private void Leave(bool quit)
    {
        // A question still showing (its stakes settled since) goes with the table.
        leaveAsk.Visible = false;
        if (quit)
            Platform.Application.Quit();
        else
            Platform.Scenes.LoadScene(BackScene);
    }
}
