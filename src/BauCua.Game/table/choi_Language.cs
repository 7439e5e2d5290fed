namespace BauCua.Game.Table;

public sealed partial class choi
{
    /// <summary>Writes again, in the language now shown, every text the table wrote itself. No rule's state changes.</summary>
    public override void OnLanguageChanged()
    {
        ShowHouse();
        ShowPairCaption();
        WriteNotice();
        WriteBannerNote();
        WriteHistoryAgain();
        if (AskingToLeave)
            WriteLeaveQuestion();
    }
}
