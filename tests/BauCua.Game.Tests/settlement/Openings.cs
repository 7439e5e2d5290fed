using BauCua.Game.Table;
using BauCua.Game.Tests.Support;

namespace BauCua.Game.Tests.Settlement;

/// <summary>
/// Opens the bowl on given dice the way the table's openings drive the settlement: the opening's record first,
/// then the payout and settling of its generator, the banner, and the table left opened.
/// </summary>
internal static class Openings
{
    /// <summary>An opening whose generator pays each symbol its own stake and credits the returns.</summary>
    public static void Settling(this TableFixture t, int d1, int d2, int d3)
    {
        choi c = t.Table;
        c.BeginOpening();
        PayEachSymbol(c, d1, d2, d3);
        c.SettleTurn();
        t.Start(c.tienlai());
        Opened(c);
    }

    /// <summary>An opening whose generator calls the Bau operation six times and credits nothing.</summary>
    public static void NonSettling(this TableFixture t, int d1, int d2, int d3)
    {
        choi c = t.Table;
        c.BeginOpening();
        SetFaces(c, d1, d2, d3);
        PaySingleOperation(c);
        t.Start(c.tienlai());
        Opened(c);
    }

    /// <summary>A forced-pair opening: the banner is started before and after a settling generator.</summary>
    public static void ForcedPair(this TableFixture t, int d1, int d2, int d3)
    {
        choi c = t.Table;
        c.BeginOpening();
        t.Start(c.tienlai());
        Opened(c);
        PayEachSymbol(c, d1, d2, d3);
        c.SettleTurn();
        t.Start(c.tienlai());
    }

    public static void SetFaces(choi c, int d1, int d2, int d3)
    {
        c.faces[0] = d1;
        c.faces[1] = d2;
        c.faces[2] = d3;
    }

    public static void PayEachSymbol(choi c, int d1, int d2, int d3)
    {
        SetFaces(c, d1, d2, d3);
        c.checkResuilt(choi.Bau, c.betBau);
        c.checkResuilt1(choi.Cua, c.betCua);
        c.checkResuilt2(choi.Tom, c.betTom);
        c.checkResuilt3(choi.Ca, c.betCa);
        c.checkResuilt4(choi.Ga, c.betGa);
        c.checkResuilt5(choi.Nai, c.betNai);
    }

    public static void PaySingleOperation(choi c)
    {
        c.checkResuilt(choi.Bau, c.betBau);
        c.checkResuilt(choi.Cua, c.betCua);
        c.checkResuilt(choi.Tom, c.betTom);
        c.checkResuilt(choi.Ca, c.betCa);
        c.checkResuilt(choi.Ga, c.betGa);
        c.checkResuilt(choi.Nai, c.betNai);
    }

    private static void Opened(choi c)
    {
        c.Turn.OpenedByShakeButton();
    }
}
