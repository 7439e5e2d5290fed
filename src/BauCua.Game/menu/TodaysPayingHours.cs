using System.Globalization;
using BauCua.Game.Outcome;
using BauCua.Game.Texts;

namespace BauCua.Game.Menu;

/// <summary>
/// The rules screen's line of today's paying hours: the hours at which a table started today pays, read
/// from the calendar the openings use.
/// </summary>
public sealed class TodaysPayingHours : SceneComponent
{
    public ITextLabel txtHours = null!;

    public override void Start() => Show();

    public override void OnLanguageChanged() => Show();

    private void Show()
    {
        var today = Platform.Clock.Now;
        var ranges = Ranges(CalendarSchedule.PayingHours(today.Month, today.Day));
        txtHours.Text = ranges.Count == 0
            ? Platform.Text(MessageIds.NoPayingHours)
            : Platform.Text(MessageIds.PayingHours, MessageIds.HoursSlot, string.Join(Platform.Text(MessageIds.HoursJoin), ranges));
    }

    /// <summary>Runs of consecutive hours, each as "HH:00–HH:59".</summary>
    internal static IReadOnlyList<string> Ranges(IReadOnlyList<int> hours)
    {
        var ranges = new List<string>();
        for (var i = 0; i < hours.Count; i++)
        {
            var first = hours[i];
            while (i + 1 < hours.Count && hours[i + 1] == hours[i] + 1)
                i++;
            ranges.Add(string.Create(CultureInfo.InvariantCulture, $"{first:00}:00–{hours[i]:00}:59"));
        }
        return ranges;
    }
}
