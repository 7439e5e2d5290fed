using BauCua.Game.Table;
using BauCua.Game.Tests.Support;
using BauCua.Game.Tests.Betting;

namespace BauCua.Game.Tests.Settlement;

[Collection("table")]
public sealed class MoneyConservationTests
{
    private static readonly string[] chipButtons = ["1k", "2k", "5k", "10k", "20k", "50k", "100k", "200k", "500k"];
    private static readonly string[] forcedPairButtons = ["btnbaucua", "btntomca", "btnganai"];

    // A long session played on the table's buttons with random dice: the balance moves only by placed chips,
    // credited returns and refunds, and every banner reports what its opening credited.
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void The_balance_changes_only_by_stakes_credits_and_refunds(int seed, bool payingHour)
    {
        DateTime now = payingHour ? TableFixture.PayingTime : new DateTime(2026, 1, 2, 15, 0, 0);
        var t = new TableFixture(now, storedBalance: 5000, seed: seed);
        choi c = t.Table;
        var script = new Random(seed);
        int placed = 0, credited = 0, refunded = 0;
        bool settled = false;

        for (int step = 0; step < 500; step++)
        {
            int before = choi.balance;
            int onTable = c.StakesBySymbol().Sum();
            int action = script.Next(10);
            if (action < 5)
            {
                bool opened = c.Turn.Phase == TurnPhase.Opened;
                t.Press("btnTien" + chipButtons[script.Next(chipButtons.Length)]);
                t.Press("btn" + Tables.SymbolNames[script.Next(6)]);
                // The first accepted click after an opening drops the settled stakes first.
                bool cleared = opened && c.Turn.Phase == TurnPhase.TakingStakes;
                int stake = c.StakesBySymbol().Sum() - (cleared ? 0 : onTable);
                placed += stake;
                // Opened stakes leave the table only through a clearing or a shake, so a placed chip starts a new turn.
                settled &= !cleared && stake == 0;
                Assert.Equal(before - stake, choi.balance);
            }
            else if (action < 7)
            {
                bool forcedPair = action == 6;
                // Nothing opens on chips that a pending cancel has already refunded.
                bool opens = (forcedPair || c.readyToOpen) && !c.Stakes.CancelPending;
                if (!t.Press(forcedPair ? forcedPairButtons[script.Next(3)] : "btnXoc") || !opens)
                {
                    Assert.Equal(before, choi.balance);
                    continue;
                }
                // Operator mode is off, so every forced-pair opening runs the paying generator.
                int credit = forcedPair || payingHour ? ExpectedReturn(c.StakesBySymbol(), c.faces) : 0;
                credited += credit;
                settled = true;
                Assert.Equal(before + credit, choi.balance);

                t.Step(0.5);
                Assert.Equal(credit > 0 ? $"Thắng: {credit}" : $"Thua: -{onTable}", t.Label("txtScoreAnthua").Text);
                Assert.Equal(onTable > 0, t.Object("bangwin").Visible);
            }
            else if (action == 7)
            {
                // The cancel button is switched off by the frame after a cancel, until its clearing.
                t.Frames(1);
                before = choi.balance;
                // Only stakes the bowl has not been opened on yet, and once per cancel.
                int refund = settled || c.Stakes.CancelPending ? 0 : c.StakesBySymbol().Sum();
                Assert.Equal(!c.Stakes.CancelPending, t.Press("btnHuy"));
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
