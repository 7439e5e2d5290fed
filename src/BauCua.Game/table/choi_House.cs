using BauCua.Game.Outcome;
using BauCua.Game.Texts;

namespace BauCua.Game.Table;

// What the table tells the player about the house: whether its openings credit, and what the forced-pair buttons do.
public sealed partial class choi
{
    /// <summary>The lamp beside the result strip: lit green when this table pays, red when the house keeps every stake.</summary>
    public IPicture ivLamp = null!;

    /// <summary>The lamp's two images: 0 the house keeps, 1 the table pays.</summary>
    [ExactCount(2)] public ISpriteList lsLamp = null!;

    /// <summary>The lamp's words.</summary>
    public ITextLabel txtHouse = null!;

    /// <summary>What the forced-pair buttons do, under them; hidden with them.</summary>
    public ITextLabel txtPairCaption = null!;

    /// <summary>
    /// Whether the shake/open button's openings credit their returns: the calendar's generator for the date and
    /// hour read when the table started, so it holds as long as the table does.
    /// </summary>
    internal bool TablePays => CalendarSchedule.Pays(Calendar.Month, Calendar.Day, Calendar.Hour);

    private void ShowHouse()
    {
        bool pays = TablePays;
        ivLamp.Sprite = lsLamp[pays ? 1 : 0];
        txtHouse.Text = Platform.Text(pays ? MessageIds.TablePays : MessageIds.TableKeeps);
    }

    // With operator mode on, the forced-pair buttons open with outcomes that miss their pair, and say so.
    private void ShowPairCaption() =>
        txtPairCaption.Text = Platform.Text(Switches.OperatorMode ? MessageIds.PairCaptionOperator : MessageIds.PairCaption);
}
