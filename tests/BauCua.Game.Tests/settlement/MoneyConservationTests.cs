using BauCua.Game.Tests.betting;
using BauCua.Game.Tests.Support;

namespace BauCua.Game.Tests.settlement;

[Collection("table")]
public sealed class MoneyConservationTests
{
    private static readonly string[] chipButtons = ["1k", "2k", "5k", "10k", "20k", "50k", "100k", "200k", "500k"];

    // A long scripted session: the balance moves only by placed chips, credited returns and refunds, and no
    // banner announces a win that was not credited.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_balance_changes_only_by_stakes_credits_and_refunds(int seed)
    {
        using TableFixture t = Tables.New(5000);
        choi c = t.Table;
        var script = new Random(seed);
        int placed = 0, credited = 0, refunded = 0;
        bool settled = false;

        for (int step = 0; step < 400; step++)
        {
            int before = choi.balance;
            int onTable = c.Stakes().Sum();
            bool opened = c.conendat == 2;
            int action = script.Next(10);
            if (action < 5)
            {
                t.Press("btnTien" + chipButtons[script.Next(chipButtons.Length)]);
                t.Press("btn" + Tables.SymbolNames[script.Next(6)]);
                // The first accepted click after an opening drops the settled stakes first.
                bool cleared = opened && c.conendat == 1;
                int stake = c.Stakes().Sum() - (cleared ? 0 : onTable);
                placed += stake;
                settled &= !cleared;
                Assert.Equal(before - stake, choi.balance);
            }
            else if (action < 8 && c.readyToOpen)
            {
                int[] dice = [script.Next(6), script.Next(6), script.Next(6)];
                int expected = ExpectedReturn(c.Stakes(), dice);
                bool settles = action != 7;
                if (action == 5)
                    t.Settling(dice[0], dice[1], dice[2]);
                else if (action == 6)
                    t.ForcedPair(dice[0], dice[1], dice[2]);
                else
                    t.NonSettling(dice[0], dice[1], dice[2]);
                settled = true;
                int credit = settles ? expected : 0;
                credited += credit;
                Assert.Equal(before + credit, choi.balance);

                t.Step(0.6);
                string banner = t.Label("txtScoreAnthua").Text;
                Assert.Equal(credit > 0 ? $"Thắng: {credit}" : $"Thua: -{onTable}", banner);
            }
            else if (action == 8)
            {
                // Only stakes the bowl has not been opened on yet, and once per cancel.
                int refund = settled || c.cancelPending ? 0 : onTable;
                c.reset();
                refunded += refund;
                Assert.Equal(before + refund, choi.balance);
            }
            else
            {
                t.Step(script.NextDouble() * 1.5);
                Assert.Equal(before, choi.balance);
            }
        }

        Assert.True(placed > 0 && credited > 0 && refunded > 0);
        Assert.Equal(5000 - placed + credited + refunded, choi.balance);
    }

    private static int ExpectedReturn(int[] stakes, int[] dice)
    {
        int kinds = dice.Distinct().Count();
        int multiplier = kinds == 1 ? 4 : kinds == 2 ? 3 : 2;
        return Enumerable.Range(0, 6).Where(dice.Contains).Sum(s => stakes[s] * multiplier);
    }
}
