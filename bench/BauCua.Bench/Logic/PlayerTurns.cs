using BauCua.Engine.Headless;
using BauCua.Engine.Scenes;
using BauCua.Engine.Services;
using BauCua.Game;
using BauCua.Game.Table;
using BauCua.Platform;

namespace BauCua.Bench.Logic;

/// <summary>What one player-like turn did, so a hollow turn is never timed unnoticed.</summary>
internal readonly record struct PlayerTurnCheck(bool Shaken, bool Opened, bool BannerClosed, int Frames);

/// <summary>
/// A player's turn on the real Table scene on the headless host: a chip, three stakes, the shake, the opening
/// once the bowl takes it, the banner closed once it shows, each press followed by a 1/60 s frame, then frames
/// until no timed sequence is pending. Every frame's step also flushes the given store.
/// </summary>
internal sealed class PlayerTurns
{
    private static readonly TimeSpan frame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
    private const int refill = 5000;

    private readonly HeadlessHost host;
    private readonly ButtonNode chip;
    private readonly ButtonNode[] stakes;
    private readonly ButtonNode xoc;
    private readonly ButtonNode banner;

    public PlayerTurns(int seed, ISettingsStore store)
    {
        host = new HeadlessHost(Support.RepoFolders.Assets, [GameComponents.Assembly], store, new SystemRandom(seed), new FixedClock(TableTurns.PayingTime));
        host.LoadScene("ChoiNgay");
        chip = Button("btnTien1k");
        stakes = [Button("btnBau"), Button("btnCua"), Button("btnTom")];
        xoc = Button("btnXoc");
        banner = Button("btnTatBang");
    }

    public HeadlessHost Host => host;

    /// <summary>When set, hears every frame's step time in stopwatch ticks, with whether the press before it changed the balance.</summary>
    public Action<bool, long>? FrameTimed { get; set; }

    public void Play(long turns)
    {
        host.RecordedAudio.Clear();
        for (long i = 0; i < turns; i++)
            PlayOne();
    }

    /// <summary>One turn, with what it did.</summary>
    public PlayerTurnCheck Check()
    {
        choi.balance = refill;
        long frames = host.FrameCount;
        var (shaken, opened, closed) = PlayOne();
        return new PlayerTurnCheck(shaken, opened, closed, (int)(host.FrameCount - frames));
    }

    private (bool Shaken, bool Opened, bool Closed) PlayOne()
    {
        if (choi.balance < stakes.Length)
            choi.balance = refill;
        Press(chip);
        for (int s = 0; s < stakes.Length; s++)
            Press(stakes[s]);
        bool shaken = Press(xoc);
        // The bowl takes the opening once the shake's lock is over, the banner a click once it shows.
        bool opened = PressWhenTaken(xoc);
        bool closed = PressWhenTaken(banner);
        while (host.Sequences.PendingCount > 0)
            Frame(changed: false);
        return (shaken, opened, closed);
    }

    private bool Press(ButtonNode button)
    {
        int balance = choi.balance;
        bool taken = button.TryPress();
        Frame(changed: choi.balance != balance);
        return taken;
    }

    private bool PressWhenTaken(ButtonNode button)
    {
        for (int tries = 0; tries < 600; tries++)
        {
            if (Press(button))
                return true;
        }
        return false;
    }

    private void Frame(bool changed)
    {
        if (FrameTimed is not { } timed)
        {
            host.Step(frame);
            return;
        }
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        host.Step(frame);
        timed(changed, System.Diagnostics.Stopwatch.GetTimestamp() - start);
    }

    private ButtonNode Button(string name) => host.Find<ButtonNode>(name);
}
