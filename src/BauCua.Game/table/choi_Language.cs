namespace BauCua.Game.Table;

#pragma warning disable CS8981 // the game's own names
public sealed partial class choi
#pragma warning restore CS8981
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
