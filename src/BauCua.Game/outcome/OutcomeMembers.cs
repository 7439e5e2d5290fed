/*
 * Holds the fixed data an opening works from; no generator logic runs here. CalendarSchedule puts
 * rows in its day-and-hour cells, and the Settles flag of the row picked decides whether that hour
 * pays and is listed by TodaysPayingHours. The image lists are given as functions because they
 * belong to a choi instance, known only when an opening runs.
 */
using BauCua.Game.Table;

namespace BauCua.Game.Outcome;

/// <summary>
/// The generator table: the ten family generators and the plain <c>getResult2</c>, each with its draw list,
/// small images, display map, payout pattern and whether it credits the returns.
/// </summary>
internal static class OutcomeMembers
{
    /// <summary>
    /// Must stay above the rows that use it: static fields initialise in textual order, so lower
    /// down they would store null and IsFamily would be false.
    /// </summary>
    private static readonly int[] identity = [choi.Bau, choi.Cua, choi.Tom, choi.Ca, choi.Ga, choi.Nai];

    /// <summary>
    /// The only family row that settles, so a calendar hour pays only where its cell holds this
    /// row: on 1 January, hours 0 and 19 to 23.
    /// </summary>
    internal static readonly OutcomeMember getResult = new(
        nameof(getResult), c => c.ls, c => c.ls2, identity, PayoutPattern.PerSymbol, Settles: true);

    internal static readonly OutcomeMember getResult_2 = new(
        nameof(getResult_2), c => c.ls, c => c.ls2, identity, PayoutPattern.SingleCheckSixTimes, Settles: false);

    /// <summary>
    /// The map is indexed by die value: a die of 1 draws its big picture from Nai's alternatives
    /// and its small one from ls3_3[1].
    /// </summary>
    internal static readonly OutcomeMember getResult_3 = new(
        nameof(getResult_3), c => c.ls3, c => c.ls3_3,
        [choi.Bau, choi.Nai, choi.Cua, choi.Tom, choi.Ca, choi.Ga], PayoutPattern.SingleCheckSixTimes, Settles: false);

    internal static readonly OutcomeMember getResult_4 = new(
        nameof(getResult_4), c => c.ls4, c => c.ls4_4,
        [choi.Ca, choi.Cua, choi.Tom, choi.Nai, choi.Bau, choi.Ga], PayoutPattern.SingleCheckSixTimes, Settles: false);

    internal static readonly OutcomeMember getResult_5 = new(
        nameof(getResult_5), c => c.ls5, c => c.ls5_5,
        [choi.Ga, choi.Bau, choi.Ca, choi.Nai, choi.Cua, choi.Tom], PayoutPattern.SingleCheckSixTimes, Settles: false);

    internal static readonly OutcomeMember getResult_6 = new(
        nameof(getResult_6), c => c.ls6, c => c.ls6_6,
        [choi.Ga, choi.Tom, choi.Ca, choi.Bau, choi.Cua, choi.Nai], PayoutPattern.SingleCheckSixTimes, Settles: false);

    internal static readonly OutcomeMember getResult_7 = new(
        nameof(getResult_7), c => c.ls7, c => c.ls7_7,
        [choi.Tom, choi.Cua, choi.Nai, choi.Bau, choi.Ca, choi.Ga], PayoutPattern.SingleCheckSixTimes, Settles: false);

    internal static readonly OutcomeMember getResult_8 = new(
        nameof(getResult_8), c => c.ls8, c => c.ls8_8,
        [choi.Nai, choi.Tom, choi.Cua, choi.Ga, choi.Ca, choi.Bau], PayoutPattern.SingleCheckSixTimes, Settles: false);

    internal static readonly OutcomeMember getResult_9 = new(
        nameof(getResult_9), c => c.ls9, c => c.ls9_9,
        [choi.Nai, choi.Cua, choi.Bau, choi.Ca, choi.Ga, choi.Tom], PayoutPattern.SingleCheckSixTimes, Settles: false);

    /// <summary>
    /// The map differs from that of getResult_3 only at values 0 and 1, where Bau and Nai change
    /// places.
    /// </summary>
    internal static readonly OutcomeMember getResult_10 = new(
        nameof(getResult_10), c => c.ls10, c => c.ls10_10,
        [choi.Nai, choi.Bau, choi.Cua, choi.Tom, choi.Ca, choi.Ga], PayoutPattern.SingleCheckSixTimes, Settles: false);

    /// <summary>The plain generator: no forced die, big pictures straight from <c>ls</c>. The forced-pair generators finish through it.</summary>
    internal static readonly OutcomeMember getResult2 = new(
        nameof(getResult2), c => c.ls, c => c.ls2, DisplayMap: null, PayoutPattern.PerSymbol, Settles: true);
}
