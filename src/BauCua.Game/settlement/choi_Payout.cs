namespace BauCua.Game.Table;

public sealed partial class choi
{
    internal void checkResuilt(int symbol, int stake) => PayOut(Bau, symbol, stake);
    internal void checkResuilt1(int symbol, int stake) => PayOut(Cua, symbol, stake);
    internal void checkResuilt2(int symbol, int stake) => PayOut(Tom, symbol, stake);
    internal void checkResuilt3(int symbol, int stake) => PayOut(Ca, symbol, stake);
    internal void checkResuilt4(int symbol, int stake) => PayOut(Ga, symbol, stake);
    internal void checkResuilt5(int symbol, int stake) => PayOut(Nai, symbol, stake);

    /// <summary>
    /// Works out the return of <paramref name="stake"/> on <paramref name="symbol"/> into the square of
    /// <paramref name="own"/>. The amount comes from the argument; whether a highlight shows comes from the own
    /// square's stake, so a call with another symbol can still light the own square.
    /// </summary>
    private void PayOut(int own, int symbol, int stake)
    {
        Square square = squares[own];
        bool staked = Stakes.StakeOn(own) != 0;

        if (symbol != faces[0] && symbol != faces[1] && symbol != faces[2])
        {
            Returns.Pay(own, 0);
            if (staked)
                square.Miss(this).Visible = true;
            return;
        }

        Returns.Pay(own, stake * Multiplier());
        if (symbol == own && staked)
            square.Win(this).Visible = true;
    }

    /// <summary>4 for three equal dice, 3 for a pair, 2 for three different; the same for every symbol that shows.</summary>
    private int Multiplier()
    {
        bool pair01 = faces[0] == faces[1];
        bool pair12 = faces[1] == faces[2];
        if (pair01 && pair12)
            return 4;
        return pair01 || pair12 || faces[0] == faces[2] ? 3 : 2;
    }
}
