#pragma warning disable IDE1006, CS8981 // the table's names are the game's own vocabulary and stay as they are
using System.Globalization;

namespace BauCua.Game;

public sealed partial class choi
{
    internal const string LossText = "Thua: -";
    internal const string WinText = "Thắng: ";

    /// <summary>What one opening of the bowl found on the table and what it credited; its banner reports from it.</summary>
    private sealed class OpeningRecord(int stakeTotal, int[] stakes)
    {
        public int StakeTotal { get; } = stakeTotal;

        public int Credited { get; set; }

        /// <summary>Each symbol's stake, by symbol id.</summary>
        public int[] Stakes { get; } = stakes;

        /// <summary>What each symbol was credited, by symbol id; stays 0 when the generator credits nothing.</summary>
        public int[] Returns { get; } = new int[squares.Length];
    }

    // The banner reports the opening that started it, not whatever the fields hold half a second later.
    private OpeningRecord opening = new(0, new int[squares.Length]);

    /// <summary>Called first by every opening of the bowl, before its banner starts: remembers what is on the table.</summary>
    internal void beginOpening()
    {
        var stakes = new int[squares.Length];
        for (int symbol = 0; symbol < squares.Length; symbol++)
            stakes[symbol] = squares[symbol].Stake(this);
        opening = new OpeningRecord(stakesOnTable(), stakes);
    }

    /// <summary>The last step of every generator that settles: credits the six returns.</summary>
    internal void settleTurn()
    {
        int total = totalReturn();
        if (total <= 0)
        {
            balance += total;
            showBalance();
            StartCoroutine(timer10());
        }
        else
        {
            StartCoroutine(timer9());
            // A win near the top of the balance's range stops there instead of wrapping round to a debt.
            balance = (int)Math.Min((long)balance + total, int.MaxValue);
            showBalance();
        }
        opening.Credited += total;
        for (int symbol = 0; symbol < squares.Length; symbol++)
            opening.Returns[symbol] += squares[symbol].Return(this);
    }

    /// <summary>The result banner, half a second after an opening.</summary>
    internal IEnumerator<Wait> tienlai()
    {
        OpeningRecord report = opening;
        yield return Wait.Seconds(0.5);

        bangwin.Visible = true;
        txtScoreAnthua.Text = string.Create(CultureInfo.InvariantCulture, stackalloc char[32], $"{LossText}{report.StakeTotal}");
        if (report.Credited >= 1)
        {
            bangwin.Visible = true;
            txtScoreAnthua.Text = string.Create(CultureInfo.InvariantCulture, stackalloc char[32], $"{WinText}{report.Credited}");
        }
        if (report.StakeTotal == 0)
            bangwin.Visible = false;
        nhain.Play();
    }
}
