/*
 * Checks CalendarSchedule.Pick, which maps a month, a day and an hour to the generator that an
 * opening runs. Odd months read the row of their day, even months the row of 32 minus the day, and
 * the hour chooses one of four columns. The tests go from single examples to a sweep of a whole
 * year, the mirror rule, a cell-by-cell comparison with a separate copy of the rules, and a count
 * of the generators in the table itself.
 */
using BauCua.Game.Outcome;

namespace BauCua.Game.Tests.Outcome;

public class CalendarScheduleTests
{
    [Theory]
    // Worked examples: January 1st and August 31st share a row, August 1st reads the row of day 31.
    [InlineData(1, 1, 20, "getResult")]
    [InlineData(8, 31, 20, "getResult")]
    [InlineData(8, 1, 20, "getResult_3")]
    // December is even (row of day 32 − 5 = 27), January odd (row 5).
    [InlineData(12, 5, 3, "getResult_7")]
    [InlineData(1, 5, 3, "getResult_2")]
    [InlineData(2, 16, 8, "getResult_6")]
    // Band edges of row 1: 1–6, 7–12, 13–18, 19–23.
    [InlineData(3, 1, 1, "getResult_2")]
    [InlineData(3, 1, 6, "getResult_2")]
    [InlineData(3, 1, 7, "getResult_4")]
    [InlineData(3, 1, 12, "getResult_4")]
    [InlineData(3, 1, 13, "getResult_7")]
    [InlineData(3, 1, 18, "getResult_7")]
    [InlineData(3, 1, 19, "getResult")]
    [InlineData(3, 1, 23, "getResult")]
    // Midnight is the 24th hour: the evening band of the same day.
    [InlineData(3, 1, 0, "getResult")]
    [InlineData(3, 2, 0, "getResult_8")]
    [InlineData(4, 30, 0, "getResult_8")]
    [InlineData(5, 31, 0, "getResult_3")]
    public void Opening_runs_the_generator_of_its_month_day_and_hour(int month, int day, int hour, string expected)
    {
        Assert.Equal(expected, CalendarSchedule.Pick(month, day, hour).Name);
    }

    [Fact]
    public void Every_date_and_hour_of_a_leap_year_runs_a_scheduled_generator()
    {
        // getResult_5, getResult_9 and getResult_10 are left out: they are generators of the table
        // too, but no cell of the schedule names them.
        string[] scheduled = ["getResult", "getResult_2", "getResult_3", "getResult_4", "getResult_6", "getResult_7", "getResult_8"];
        // Stepping by the hour takes in 29 February and hour 0 of each day, 366 × 24 = 8784 picks.
        for (var t = new DateTime(2028, 1, 1); t.Year == 2028; t = t.AddHours(1))
            Assert.Contains(CalendarSchedule.Pick(t.Month, t.Day, t.Hour).Name, scheduled);
    }

    /// <summary>
    /// Day 5 of an even month must give what day 27 of an odd month gives. Assert.Same asks for the
    /// same object, not just an equal name. Pick takes plain numbers, so day 30 or 31 of month 2 is
    /// a valid question here although no such date exists.
    /// </summary>
    [Fact]
    public void Even_month_day_reads_the_odd_month_row_of_day_32_minus_d()
    {
        for (int day = 1; day <= 31; day++)
            for (int hour = 0; hour < 24; hour++)
                Assert.Same(CalendarSchedule.Pick(1, 32 - day, hour), CalendarSchedule.Pick(2, day, hour));
    }

    // The schedule as the rules write it: day of an odd month, day of an even month, then the generators of
    // the hour bands 1–6, 7–12, 13–18 and 19–23. Kept apart from the game's own table on purpose.
    private const string rulesSchedule = """
        1 31 getResult_2 getResult_4 getResult_7 getResult
        2 30 getResult_7 getResult_4 getResult_3 getResult_8
        3 29 getResult_8 getResult_3 getResult_7 getResult_4
        4 28 getResult_2 getResult_3 getResult_7 getResult
        5 27 getResult_2 getResult_8 getResult_3 getResult_7
        6 26 getResult_8 getResult_7 getResult_3 getResult
        7 25 getResult_3 getResult_4 getResult_7 getResult
        8 24 getResult_2 getResult_8 getResult_7 getResult_3
        9 23 getResult_8 getResult_3 getResult_7 getResult_4
        10 22 getResult_8 getResult_7 getResult_3 getResult_4
        11 21 getResult_2 getResult_4 getResult_3 getResult_7
        12 20 getResult_2 getResult_4 getResult_3 getResult_8
        13 19 getResult_8 getResult_7 getResult_3 getResult_2
        14 18 getResult_8 getResult_3 getResult_7 getResult
        15 17 getResult_6 getResult_2 getResult_7 getResult_8
        16 16 getResult_2 getResult_6 getResult_8 getResult_3
        17 15 getResult_3 getResult_4 getResult_6 getResult_2
        18 14 getResult_2 getResult_3 getResult_6 getResult_4
        19 13 getResult_2 getResult_4 getResult_8 getResult
        20 12 getResult_6 getResult_8 getResult_7 getResult_3
        21 11 getResult_4 getResult_3 getResult_8 getResult
        22 10 getResult_8 getResult_7 getResult_6 getResult_2
        23 9 getResult_2 getResult_8 getResult_6 getResult_3
        24 8 getResult_7 getResult_3 getResult_8 getResult
        25 7 getResult_3 getResult_7 getResult_8 getResult_4
        26 6 getResult_2 getResult_3 getResult_8 getResult_4
        27 5 getResult_7 getResult_6 getResult_2 getResult_3
        28 4 getResult_3 getResult_2 getResult_7 getResult_6
        29 3 getResult_6 getResult_8 getResult_7 getResult_4
        30 2 getResult_4 getResult_3 getResult_6 getResult_8
        31 1 getResult_2 getResult_4 getResult_7 getResult_3
        """;

    [Fact]
    public void Every_one_of_the_124_cells_runs_the_generator_the_rules_give_at_every_hour_of_its_band_in_odd_and_even_months()
    {
        (int First, int Last)[] bands = [(1, 6), (7, 12), (13, 18), (19, 23)];
        // A row splits into six fields: odd-month day, even-month day, then one generator for each
        // of the four bands. TrimEntries also drops the carriage return that a source file with
        // Windows line endings leaves at the end of a row.
        var rows = rulesSchedule.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Without this count, a row missing from the text would simply go unchecked.
        Assert.Equal(31, rows.Length);
        var cells = 0;
        var wrong = new List<string>();
        foreach (var row in rows)
        {
            var fields = row.Split(' ');
            int oddDay = int.Parse(fields[0], System.Globalization.CultureInfo.InvariantCulture);
            int evenDay = int.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture);
            // The bands start at hour 1, so midnight is not covered here; the worked examples
            // above test hour 0.
            for (int band = 0; band < 4; band++)
            {
                cells++;
                for (int hour = bands[band].First; hour <= bands[band].Last; hour++)
                {
                    // The row's two days are tried in all six months of their kind, so a band of
                    // six hours makes 6 × 12 = 72 picks for one cell.
                    foreach (int month in new[] { 1, 3, 5, 7, 9, 11 })
                        Check(month, oddDay, hour, fields[2 + band]);
                    foreach (int month in new[] { 2, 4, 6, 8, 10, 12 })
                        Check(month, evenDay, hour, fields[2 + band]);
                }
            }
        }
        Assert.Equal(124, cells);
        Assert.True(wrong.Count == 0, "cells that run another generator than the rules give:\n" + string.Join("\n", wrong.Distinct()));

        // Collects a mismatch instead of failing at once, so that one run reports all the wrong
        // cells together.
        void Check(int month, int day, int hour, string expected)
        {
            string got = CalendarSchedule.Pick(month, day, hour).Name;
            if (got != expected)
                wrong.Add($"month {month} day {day} hour {hour}: {got}, not {expected}");
        }
    }

    /// <summary>
    /// Counts names only, so two swapped cells would pass here; their places are the concern of the
    /// test above. The expected counts add up to 31 × 4 = 124.
    /// </summary>
    [Fact]
    public void The_124_cells_hold_each_generator_as_often_as_the_table_lists()
    {
        Assert.Equal(31, CalendarSchedule.Cells.GetLength(0));
        Assert.Equal(4, CalendarSchedule.Cells.GetLength(1));
        // A two-dimensional array has no generic enumerator, so Cast is what flattens it for LINQ.
        var counts = CalendarSchedule.Cells.Cast<OutcomeMember>()
            .GroupBy(m => m.Name)
            .ToDictionary(g => g.Key, g => g.Count());
        var expected = new Dictionary<string, int>
        {
            ["getResult"] = 8,
            ["getResult_2"] = 18,
            ["getResult_3"] = 26,
            ["getResult_4"] = 17,
            ["getResult_6"] = 11,
            ["getResult_7"] = 22,
            ["getResult_8"] = 22,
        };
        Assert.Equal(expected, counts);
    }
}
