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
/// until no timed sequence is pending. Every step also flushes the given store. Stepped every frame, or on to
/// the next due frame (<paramref name="toDeadlines"/>), which must give the same turns: a button is pressed only
/// once it takes presses, so both ways press the same buttons on the same frames.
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

    private readonly bool toDeadlines;

    public PlayerTurns(int seed, ISettingsStore store, bool toDeadlines = false)
    {
        this.toDeadlines = toDeadlines;
        host = new HeadlessHost(Support.RepoFolders.Assets, [GameComponents.Assembly], store, new SystemRandom(seed), new FixedClock(TableTurns.PayingTime));
        host.LoadScene("ChoiNgay");
        chip = Button("btnTien1k");
        stakes = [Button("btnBau"), Button("btnCua"), Button("btnTom")];
        xoc = Button("btnXoc");
        banner = Button("btnTatBang");
    }

    public HeadlessHost Host => host;

    /// <summary>Where the game stands: the frame time, the balance and every value stored; equal after the same turns both ways.</summary>
    public string Standing() => $"time {host.Time.Ticks} balance {choi.balance} stored " +
        string.Join(",", ((Engine.Headless.MemorySettingsStore)host.Settings).Flushed.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => $"{kv.Key}={kv.Value}"));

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
        bool taken = host.Press(button);
        Frame(changed: choi.balance != balance);
        return taken;
    }

    // A player presses once the button takes it; the frames before pass untouched.
    private bool PressWhenTaken(ButtonNode button)
    {
        for (int tries = 0; tries < 600; tries++)
        {
            if (button.CanPress)
                return Press(button);
            Frame(changed: false);
        }
        return false;
    }

    private void Frame(bool changed)
    {
        if (FrameTimed is not { } timed)
        {
            Step();
            return;
        }
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Step();
        timed(changed, System.Diagnostics.Stopwatch.GetTimestamp() - start);
    }

    private void Step()
    {
        if (toDeadlines)
            host.StepToNextDue(frame);
        else
            host.Step(frame);
    }

    private ButtonNode Button(string name) => host.Find<ButtonNode>(name);
}
