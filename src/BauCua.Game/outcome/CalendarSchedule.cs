namespace BauCua.Game.Outcome;

/// <summary>
/// Which generator an opening runs, from the month, day and hour read when the table opened.
/// </summary>
internal static class CalendarSchedule
{
    private static readonly OutcomeMember r1 = OutcomeMembers.getResult;
    private static readonly OutcomeMember r2 = OutcomeMembers.getResult_2;
    private static readonly OutcomeMember r3 = OutcomeMembers.getResult_3;
    private static readonly OutcomeMember r4 = OutcomeMembers.getResult_4;
    private static readonly OutcomeMember r6 = OutcomeMembers.getResult_6;
    private static readonly OutcomeMember r7 = OutcomeMembers.getResult_7;
    private static readonly OutcomeMember r8 = OutcomeMembers.getResult_8;

    /// <summary>
    /// One row per day of an odd month (row d − 1 for day d); an even month reads day d from the row of
    /// day 32 − d. Columns are the hour bands 1–6, 7–12, 13–18 and 19–24.
    /// </summary>
    internal static readonly OutcomeMember[,] Cells =
    {
        { r2, r4, r7, r1 }, // 1
        { r7, r4, r3, r8 }, // 2
        { r8, r3, r7, r4 }, // 3
        { r2, r3, r7, r1 }, // 4
        { r2, r8, r3, r7 }, // 5
        { r8, r7, r3, r1 }, // 6
        { r3, r4, r7, r1 }, // 7
        { r2, r8, r7, r3 }, // 8
        { r8, r3, r7, r4 }, // 9
        { r8, r7, r3, r4 }, // 10
        { r2, r4, r3, r7 }, // 11
        { r2, r4, r3, r8 }, // 12
        { r8, r7, r3, r2 }, // 13
        { r8, r3, r7, r1 }, // 14
        { r6, r2, r7, r8 }, // 15
        { r2, r6, r8, r3 }, // 16
        { r3, r4, r6, r2 }, // 17
        { r2, r3, r6, r4 }, // 18
        { r2, r4, r8, r1 }, // 19
        { r6, r8, r7, r3 }, // 20
        { r4, r3, r8, r1 }, // 21
        { r8, r7, r6, r2 }, // 22
        { r2, r8, r6, r3 }, // 23
        { r7, r3, r8, r1 }, // 24
        { r3, r7, r8, r4 }, // 25
        { r2, r3, r8, r4 }, // 26
        { r7, r6, r2, r3 }, // 27
        { r3, r2, r7, r6 }, // 28
        { r6, r8, r7, r4 }, // 29
        { r4, r3, r6, r8 }, // 30
        { r2, r4, r7, r3 }, // 31
    };

    /// <summary>The generator for a month (1–12), day of the month (1–31) and hour (0–23).</summary>
    internal static OutcomeMember Pick(int month, int day, int hour)
    {
        int row = month % 2 == 1 ? day - 1 : 31 - day;
        // Hour 0 is the 24th hour of the day, so midnight belongs to the evening band.
        int band = hour == 0 ? 3 : (hour - 1) / 6;
        return Cells[row, band];
    }

    /// <summary>Whether the openings of a table started at this month, day and hour credit their returns.</summary>
    internal static bool Pays(int month, int day, int hour) => Pick(month, day, hour).Settles;

    /// <summary>The hours (0–23) of a day at which a table started pays, in order.</summary>
    internal static IReadOnlyList<int> PayingHours(int month, int day) =>
        [.. Enumerable.Range(0, 24).Where(hour => Pays(month, day, hour))];
}
