namespace BauCua.Game.Table;

/// <summary>The local date and hour the table started at, for the calendar schedule. Written only by scene start, through <see cref="Read"/>.</summary>
internal sealed class CalendarState
{
    /// <summary>1–12: the schedule's parity.</summary>
    public int Month { get; private set; }

    /// <summary>1–31: the schedule's row.</summary>
    public int Day { get; private set; }

    /// <summary>0–23: the schedule's column.</summary>
    public int Hour { get; private set; }

    public void Read(DateTime now)
    {
        Day = now.Day;
        Month = now.Month;
        Hour = now.Hour;
    }
}
