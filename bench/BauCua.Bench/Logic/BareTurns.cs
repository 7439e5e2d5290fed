using BauCua.Engine.Services;
using BauCua.Platform;

namespace BauCua.Bench.Logic;

/// <summary>
/// The least a turn can be: take three stakes of one, draw three dice from the same random source the game
/// uses, and credit the payout rule's returns. The yardstick for the table's own overhead.
/// </summary>
internal sealed class BareTurns(int seed)
{
    private const int refill = 5000;
    private const int stake = 1;
    private readonly IRandom random = new SystemRandom(seed);
    private int balance = refill;

    /// <summary>The balance, so the loop's work is observable and kept.</summary>
    public int Balance => balance;

    public void Play(long turns)
    {
        for (long i = 0; i < turns; i++)
        {
            if (balance < 3 * stake)
                balance = refill;
            balance -= 3 * stake;
            int a = random.Range(0, 6), b = random.Range(0, 6), c = random.Range(0, 6);
            var m = a == b && b == c ? 4 : a == b || b == c || a == c ? 3 : 2;
            // Stakes on the first three symbols.
            for (var symbol = 0; symbol < 3; symbol++)
            {
                if (symbol == a || symbol == b || symbol == c)
                    balance += stake * m;
            }
        }
    }
}
