using BauCua.Game;
using System.Diagnostics;
using BauCua.Engine.Headless;
using BauCua.Engine.Scenes;
using BauCua.Engine.Services;
using BauCua.Game.Table;

namespace BauCua.Bench.Logic;

/// <summary>
/// Where a table turn's time and managed bytes go: the same turn as <see cref="TableTurns"/>, timed and
/// weighed phase by phase (chip, stakes, open, frames). Each phase's clock reads add a few tens of
/// nanoseconds, so the phases add up to a little more than a plain turn.
/// </summary>
internal static class TurnProfile
{
    private static readonly string[] phases = ["chip", "three stakes", "open", "frames until idle"];

    public static void Print(int seed, double seconds)
    {
        var host = new HeadlessHost(Support.RepoFolders.Assets, [GameComponents.Assembly], new MemorySettingsStore(), new SystemRandom(seed), new FixedClock(TableTurns.PayingTime));
        host.LoadScene("ChoiNgay");
        var chip = host.Find<ButtonNode>("btnTien1k");
        ButtonNode[] stakes = [host.Find<ButtonNode>("btnBau"), host.Find<ButtonNode>("btnCua"), host.Find<ButtonNode>("btnTom")];
        var open = host.Find<ButtonNode>("btnXoc");
        var frame = TimeSpan.FromSeconds(2);

        var ticks = new long[phases.Length];
        var bytes = new long[phases.Length];
        long turns = 0;
        var clock = Stopwatch.StartNew();
        // The first half is warm-up, so tiered compilation has settled before anything is counted.
        for (var counting = false; ; counting = clock.Elapsed.TotalSeconds > seconds / 2)
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                break;
            host.RecordedAudio.Clear();
            for (var n = 0; n < 1000; n++)
            {
                if (choi.balance < 3)
                    choi.balance = 5000;
                var (t0, b0) = Mark();
                chip.TryPress();
                var (t1, b1) = Mark();
                for (var s = 0; s < stakes.Length; s++)
                    stakes[s].TryPress();
                var (t2, b2) = Mark();
                open.TryPress();
                var (t3, b3) = Mark();
                do
                    host.Step(frame);
                while (host.Sequences.PendingCount > 0);
                var (t4, b4) = Mark();
                if (!counting)
                    continue;
                turns++;
                Add(0, t1 - t0, b1 - b0);
                Add(1, t2 - t1, b2 - b1);
                Add(2, t3 - t2, b3 - b2);
                Add(3, t4 - t3, b4 - b3);
            }
        }

        Console.WriteLine($"{turns:N0} turns profiled");
        Console.WriteLine($"{"phase",-20} {"ns/turn",10} {"bytes/turn",12}");
        for (var i = 0; i < phases.Length; i++)
            Console.WriteLine($"{phases[i],-20} {ticks[i] * 1e9 / Stopwatch.Frequency / turns,10:F0} {(double)bytes[i] / turns,12:F0}");
        Console.WriteLine($"{"all",-20} {ticks.Sum() * 1e9 / Stopwatch.Frequency / turns,10:F0} {(double)bytes.Sum() / turns,12:F0}");

        void Add(int phase, long t, long b)
        {
            ticks[phase] += t;
            bytes[phase] += b;
        }
    }

    private static (long Ticks, long Bytes) Mark() => (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
}
