using BauCua.Game;
using BauCua.Bench.Logic;
using BauCua.Bench.Support;
using BauCua.Engine.Headless;
using BauCua.Engine.Services;
using BauCua.Game.Menu;
using BauCua.Game.Table;

namespace BauCua.Bench.Disk;

/// <summary>Store writes counted while a scene sits untouched, and while turns are played.</summary>
internal sealed record DiskFigures(double TableIdlePerSecond, double MenuIdlePerSecond, int Turns, int BalanceChanges, int PlayWrites);

/// <summary>
/// The real file store in a temporary folder under the real scenes on the headless host, at 60 frames a
/// second of game time, with a frame between every two presses as a player's hand would leave.
/// </summary>
internal static class StoreWrites
{
    private const double frame = 1.0 / 60;
    private const int idleFrames = 600;
    private const int settleFrames = 10;
    private const int turns = 20;

    public static DiskFigures Measure()
    {
        var dir = Directory.CreateTempSubdirectory("baucua-bench-store-");
        try
        {
            var store = new JsonFileSettingsStore(new RecordingLog(), dir.FullName);
            var host = new HeadlessHost(RepoFolders.Assets, [GameComponents.Assembly], store, new SystemRandom(11), new FixedClock(TableTurns.PayingTime));
            var table = Idle(host, store, "ChoiNgay");
            var menu = Idle(host, store, "Menu");

            host.LoadScene("ChoiNgay");
            Frames(host, settleFrames);
            var writes = store.WriteCount;
            var changes = 0;
            var last = choi.balance;
            void Watch()
            {
                if (choi.balance != last)
                    changes++;
                last = choi.balance;
            }
            string[] presses = ["btnTien1k", "btnBau", "btnCua", "btnTom", "btnXoc"];
            for (var t = 0; t < turns; t++)
            {
                foreach (var button in presses)
                {
                    host.Press(button);
                    Watch();
                    host.Step(frame);
                    Watch();
                }
                while (host.Sequences.PendingCount > 0)
                {
                    host.Step(frame);
                    Watch();
                }
            }
            // The writer thread may still be on the last frames' values.
            store.WaitForWrites();
            return new DiskFigures(table, menu, turns, changes, store.WriteCount - writes);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    private static double Idle(HeadlessHost host, JsonFileSettingsStore store, string scene)
    {
        host.LoadScene(scene);
        // The first frames may store what the scene's start read or set up.
        Frames(host, settleFrames);
        store.WaitForWrites();
        var before = store.WriteCount;
        Frames(host, idleFrames);
        store.WaitForWrites();
        return (store.WriteCount - before) / (idleFrames * frame);
    }

    private static void Frames(HeadlessHost host, int count)
    {
        for (var i = 0; i < count; i++)
            host.Step(frame);
    }
}
