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
        string[] scheduled = ["getResult", "getResult_2", "getResult_3", "getResult_4", "getResult_6", "getResult_7", "getResult_8"];
        for (var t = new DateTime(2028, 1, 1); t.Year == 2028; t = t.AddHours(1))
            Assert.Contains(CalendarSchedule.Pick(t.Month, t.Day, t.Hour).Name, scheduled);
    }

    [Fact]
    public void Even_month_day_reads_the_odd_month_row_of_day_32_minus_d()
    {
        for (int day = 1; day <= 31; day++)
            for (int hour = 0; hour < 24; hour++)
                Assert.Same(CalendarSchedule.Pick(1, 32 - day, hour), CalendarSchedule.Pick(2, day, hour));
    }

    [Fact]
    public void The_124_cells_hold_each_generator_as_often_as_the_table_lists()
    {
        Assert.Equal(31, CalendarSchedule.Cells.GetLength(0));
        Assert.Equal(4, CalendarSchedule.Cells.GetLength(1));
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
